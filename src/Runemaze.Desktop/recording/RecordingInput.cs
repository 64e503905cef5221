using System.Buffers.Binary;
using System.Text;

namespace Runemaze.Desktop;

/// <summary>
/// Reads a recording's bytes exactly from the whole file held in memory (a recording is at most
/// 32 MiB), so each value is an index into an array rather than a call into a stream; a read past
/// the end is an EndOfStreamException.
/// </summary>
internal sealed class RecordingInput(byte[] bytes)
{
    public long Position => _at;

    private int _at;

    /// <summary>The bytes read so far, which the trailer's sum covers.</summary>
    public ReadOnlySpan<byte> Before => bytes.AsSpan(0, _at);

    public int Length => bytes.Length;

    public void Read(Span<byte> into) => Next(into.Length).CopyTo(into);

    public void Skip(long count) => Next(checked((int)count));

    public byte Byte()
    {
        if (_at >= bytes.Length)
            throw new EndOfStreamException();
        return bytes[_at++];
    }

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
        ReadOnlySpan<byte> text = Next(length);
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(text);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    private ReadOnlySpan<byte> Next(int count)
    {
        if (count > bytes.Length - _at)
            throw new EndOfStreamException();
        ReadOnlySpan<byte> span = bytes.AsSpan(_at, count);
        _at += count;
        return span;
    }
}
