using System.Buffers.Binary;
using System.IO.Compression;

namespace Runemaze.Game;

/// <summary>
/// The ghost's path as the records file keeps it: the first sample whole, then for every later sample
/// its step from the one before (a byte for x, a byte for y, a byte for the facing), deflated and
/// written as base64. A minute of walking comes to a few kilobytes.
/// </summary>
public static class GhostEncoding
{
    /// <summary>Half an hour of level time: a longer run keeps its record but no ghost.</summary>
    public const int MaxSamples = GhostPath.SamplesPerSecond * 60 * 30;

    private const int HeadBytes = 9;
    private const int StepBytes = 3;

    /// <summary>The path's text; a path read from the file keeps the text it was read from.</summary>
    public static string Encode(GhostPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return path.encoded ??= Pack(path);
    }

    private static string Pack(GhostPath path)
    {
        byte[] raw = new byte[HeadBytes + ((path.Count - 1) * StepBytes)];
        BinaryPrimitives.WriteInt32LittleEndian(raw, path.XAt(0));
        BinaryPrimitives.WriteInt32LittleEndian(raw.AsSpan(4), path.YAt(0));
        raw[8] = path.FacesLeftAt(0) ? (byte)1 : (byte)0;
        int at = HeadBytes;
        for (int i = 1; i < path.Count; i++)
        {
            raw[at++] = unchecked((byte)(sbyte)Math.Clamp(path.XAt(i) - path.XAt(i - 1), sbyte.MinValue, sbyte.MaxValue));
            raw[at++] = unchecked((byte)(sbyte)Math.Clamp(path.YAt(i) - path.YAt(i - 1), sbyte.MinValue, sbyte.MaxValue));
            raw[at++] = path.FacesLeftAt(i) ? (byte)1 : (byte)0;
        }
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            deflate.Write(raw);
        return Convert.ToBase64String(packed.GetBuffer(), 0, (int)packed.Length);
    }

    /// <summary>The path kept in <paramref name="text"/>; null when it is not one the game wrote (damaged, cut, or too long).</summary>
    public static GhostPath? Decode(string digest, float seconds, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        byte[] packed;
        try
        {
            packed = Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            return null;
        }
        byte[]? raw = Inflate(packed, HeadBytes + ((MaxSamples - 1) * StepBytes));
        if (raw is null || raw.Length < HeadBytes || (raw.Length - HeadBytes) % StepBytes != 0)
            return null;
        int count = 1 + ((raw.Length - HeadBytes) / StepBytes);
        int[] x = new int[count];
        int[] y = new int[count];
        bool[] left = new bool[count];
        x[0] = BinaryPrimitives.ReadInt32LittleEndian(raw);
        y[0] = BinaryPrimitives.ReadInt32LittleEndian(raw.AsSpan(4));
        left[0] = raw[8] != 0;
        int at = HeadBytes;
        for (int i = 1; i < count; i++)
        {
            x[i] = x[i - 1] + (sbyte)raw[at++];
            y[i] = y[i - 1] + (sbyte)raw[at++];
            left[i] = raw[at++] != 0;
        }
        return new GhostPath(digest, seconds, x, y, left) { encoded = text };
    }

    // Stops reading past the most a real path can hold, so a small hostile file cannot unpack into a huge one.
    private static byte[]? Inflate(byte[] packed, int most)
    {
        try
        {
            using var input = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
            using var output = new MemoryStream();
            byte[] chunk = new byte[16 * 1024];
            int read;
            while ((read = input.Read(chunk)) > 0)
            {
                if (output.Length + read > most)
                    return null;
                output.Write(chunk, 0, read);
            }
            return output.ToArray();
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
