/*
 * Turns PNG files into pixels that tests can compare, and pixels into PNG files. Load checks the
 * signature, walks the chunks, joins and inflates the image data, and has Unfilter rebuild the
 * pixels; the private constructor makes it the way to get an instance. Write runs the other way
 * from a callback, leaves rows unfiltered and lets WriteChunk frame each part. Both directions
 * rely on Crc32 for the chunk checksums.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Runemaze.TestSupport;

/// <summary>
/// The tests' one PNG reader and writer: reads 8-bit RGB or RGBA without interlacing, every filter
/// type, and refuses a chunk whose CRC is wrong; writes 8-bit RGBA.
/// </summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// Four bytes a pixel, top row first, whatever the colour type of the file; pixel (x, y) starts
    /// at (y * Width + x) * 4.
    /// </summary>
    private readonly byte[] _rgba;

    private PngImage(int width, int height, int bitDepth, int colourType, byte[] rows, byte[] rgba)
    {
        Width = width;
        Height = height;
        BitDepth = bitDepth;
        ColourType = colourType;
        Rows = rows;
        _rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public int BitDepth { get; }

    /// <summary>2 for RGB, 6 for RGBA.</summary>
    public int ColourType { get; }

    /// <summary>The image data as inflated, each row still led by its filter byte.</summary>
    public byte[] Rows { get; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * 4;
            return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
        }
    }

    /// <summary>The pixel as 0xRRGGBBAA.</summary>
    public uint Rgba(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return BinaryPrimitives.ReadUInt32BigEndian(_rgba.AsSpan(i, 4));
    }

    /// <summary>Every pixel as 0xRRGGBBAA, row by row.</summary>
    public IEnumerable<uint> Pixels()
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
                yield return Rgba(x, y);
        }
    }

    public static PngImage Load(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature))
            throw new InvalidDataException($"{path} is not a PNG");
        int width = 0, height = 0, depth = 0, colourType = 0, channels = 0;
        using var compressed = new MemoryStream();
        // A chunk takes 12 bytes besides its data: length, type and CRC at 4 each. The 13-byte
        // header chunk at byte 8 is thus followed by one at 8 + 12 + 13 = 33.
        for (int pos = 8; pos + 12 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(pos));
            ReadOnlySpan<byte> typed = file.AsSpan(pos + 4, 4 + length);
            // The CRC covers the type and the data but not the length, hence the span that starts
            // at pos + 4.
            if (BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(pos + 8 + length)) != Crc32(typed))
                throw new InvalidDataException($"{path}: chunk at byte {pos} has a wrong CRC");
            string type = Encoding.ASCII.GetString(typed[..4]);
            ReadOnlySpan<byte> data = typed[4..];
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                (depth, colourType) = (data[8], data[9]);
                // Byte 12 of the header is the interlace method; Unfilter expects plain rows from
                // top to bottom.
                if (depth != 8 || data[12] != 0)
                    throw new InvalidDataException($"{path}: only 8-bit, non-interlaced PNGs are read here");
                channels = colourType switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"{path}: colour type {colourType} is not read here"),
                };
            }
            else if (type == "IDAT")
            {
                // A PNG may split one zlib stream over several IDAT chunks, so they are joined
                // before inflating; a single chunk need not be readable alone.
                compressed.Write(data);
            }
            pos += 12 + length;
        }
        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        byte[] rows = raw.ToArray();
        return new PngImage(width, height, depth, colourType, rows, Unfilter(rows, width, height, channels));
    }

    /// <summary>Writes an 8-bit RGBA PNG whose pixel (x, y) is <paramref name="rgba"/>(x, y) as 0xRRGGBBAA.</summary>
    public static void Write(string path, int width, int height, Func<int, int, uint> rgba)
    {
        using var raw = new MemoryStream();
        Span<byte> pixel = stackalloc byte[4];
        for (int y = 0; y < height; y++)
        {
            // Each row starts with its filter type; 0 means the bytes are stored as they are.
            raw.WriteByte(0);
            for (int x = 0; x < width; x++)
            {
                BinaryPrimitives.WriteUInt32BigEndian(pixel, rgba(x, y));
                raw.Write(pixel);
            }
        }
        using var packed = new MemoryStream();
        // Disposing the zlib stream writes its last bytes, so this must end before packed is read;
        // leaveOpen keeps packed usable.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            raw.WriteTo(z);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Bit depth 8 and colour type 6, RGBA. The last three bytes stay 0: standard compression,
        // standard filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        using FileStream file = File.Create(path);
        file.Write(Signature);
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", packed.ToArray());
        WriteChunk(file, "IEND", []);
    }

    /// <summary>
    /// Undoes the row filters and widens the result to RGBA. Each stored byte is a difference from
    /// a prediction made of bytes already decoded, so rows go from top to bottom and bytes from
    /// left to right. A raw row takes 1 + stride bytes: for RGB two pixels wide, rows start at 0, 7
    /// and 14.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        var rgba = new byte[width * height * 4];
        // Starts as zeros, which is what PNG prescribes for the row above the first. After each
        // row the two buffers swap, and the copy then overwrites the whole of the older one.
        var previous = new byte[stride];
        var line = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, line, 0, stride);
            for (int x = 0; x < stride; x++)
            {
                // The same channel of the pixel to the left, so one whole pixel back; 0 at the
                // row's start.
                int a = x >= channels ? line[x - channels] : 0;
                int b = previous[x];
                int c = x >= channels ? previous[x - channels] : 0;
                int predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown PNG filter {filter}"),
                };
                // Filters work modulo 256, and the cast drops the overflow: 250 + 10 gives 4.
                line[x] = (byte)(line[x] + predictor);
            }
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                rgba[o] = line[x * channels];
                rgba[o + 1] = line[x * channels + 1];
                rgba[o + 2] = line[x * channels + 2];
                // RGB has no alpha, so its pixels count as opaque.
                rgba[o + 3] = channels == 4 ? line[x * channels + 3] : (byte)255;
            }
            (previous, line) = (line, previous);
        }
        return rgba;
    }

    /// <summary>
    /// Picks whichever of left, above and upper left is nearest to a + b - c. For a = 10, b = 20, c
    /// = 12 the estimate is 18, the distances are 8, 2 and 6, and b wins. Ties must go to a, then
    /// b, or the decoded bytes differ from what the encoder meant.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream file, string type, byte[] body)
    {
        // Type and body share one array because the CRC runs over both together.
        var typed = new byte[4 + body.Length];
        Encoding.ASCII.GetBytes(type, typed);
        body.CopyTo(typed, 4);
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        file.Write(word);
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typed));
        file.Write(word);
    }

    /// <summary>
    /// The CRC-32 that PNG uses, one bit at a time from the lowest: the register starts as all ones
    /// and is inverted at the end.
    /// </summary>
    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
