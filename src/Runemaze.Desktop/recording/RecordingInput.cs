using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Runemaze.Desktop;

/// <summary>Reads a recording's bytes exactly, adding them to a running SHA-256 when asked; a short read is an EndOfStreamException.</summary>
internal sealed class RecordingInput(Stream stream, bool hashing) : IDisposable
{
    private readonly byte[] _scratch = new byte[8];
    private readonly IncrementalHash? _hash = hashing ? IncrementalHash.CreateHash(HashAlgorithmName.SHA256) : null;

    public long Position { get; private set; }

    public void Read(Span<byte> into)
    {
        stream.ReadExactly(into);
        _hash?.AppendData(into);
        Position += into.Length;
    }

    public byte Byte() => Next(1)[0];

    public ushort UInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Next(2));

    public int Int32() => BinaryPrimitives.ReadInt32LittleEndian(Next(4));

    public uint UInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Next(4));

    public long Int64() => BinaryPrimitives.ReadInt64LittleEndian(Next(8));

    public float Single() => BinaryPrimitives.ReadSingleLittleEndian(Next(4));

    /// <summary>A UTF-8 text of at most <paramref name="maxBytes"/>; null when it is longer or not UTF-8.</summary>
    public string? Text(int maxBytes)
    {
        int length = UInt16();
        if (length > maxBytes)
            return null;
        byte[] bytes = new byte[length];
        Read(bytes);
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>The sum of every byte read so far (hashing inputs only).</summary>
    public byte[] Sum() => _hash!.GetCurrentHash();

    public void Dispose()
    {
        _hash?.Dispose();
        stream.Dispose();
    }

    private ReadOnlySpan<byte> Next(int count)
    {
        Span<byte> bytes = _scratch.AsSpan(0, count);
        Read(bytes);
        return bytes;
    }
}
