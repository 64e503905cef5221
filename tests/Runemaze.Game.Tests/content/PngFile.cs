/*
 * Writes and reads small PNG files as pixels packed into one uint each, laid out 0xRRGGBBAA. Write
 * builds unfiltered scanlines, compresses them as one zlib stream and has Chunk frame each part
 * with its length and a checksum from Crc32. Read goes the other way: it walks the chunks, joins
 * the image data, inflates it and lets Unfilter turn the scanlines back into pixels, row by row
 * from the top.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Runemaze.Game.Tests.Content;

/// <summary>Just enough PNG for tests: write 8-bit RGBA, read 8-bit RGB or RGBA without interlacing.</summary>
internal static class PngFile
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static void Write(string path, int width, int height, Func<int, int, uint> rgba)
    {
        var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            // Each scanline opens with a filter byte, and 0 means the samples follow unchanged.
            raw.WriteByte(0);
            for (var x = 0; x < width; x++)
            {
                var c = rgba(x, y);
                raw.Write([(byte)(c >> 24), (byte)(c >> 16), (byte)(c >> 8), (byte)c]);
            }
        }

        var packed = new MemoryStream();
        // Disposing the compressor writes the last block and the zlib checksum, so packed is
        // complete only after this block ends.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            raw.WriteTo(z);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per sample and colour type 6, RGBA; the three bytes left at zero select
        // deflate, the standard filters and no interlacing.
        header[8] = 8;
        header[9] = 6;
        using var file = File.Create(path);
        file.Write(Signature);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
    }

    public static (int Width, int Height, uint[] Pixels) Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (!bytes.AsSpan(0, 8).SequenceEqual(Signature))
            throw new InvalidDataException(path + " is not a PNG");
        int width = 0, height = 0, channels = 0;
        var data = new MemoryStream();
        for (var at = 8; at < bytes.Length;)
        {
            // A chunk is length, type, body and a 4-byte CRC, hence the step of 12 plus the body:
            // a 13-byte IHDR at 8 puts the next chunk at 33.
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = Encoding.ASCII.GetString(bytes, at + 4, 4);
            var body = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[12] != 0 || body[9] is not (2 or 6))
                    throw new InvalidDataException($"{path}: only 8-bit RGB/RGBA without interlacing is read here");
                channels = body[9] == 6 ? 4 : 3;
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be split across several IDAT chunks at any byte, so the
                // bodies are joined before inflating.
                data.Write(body);
            }

            at += 12 + length;
        }

        data.Position = 0;
        var raw = new MemoryStream();
        using (var z = new ZLibStream(data, CompressionMode.Decompress))
            z.CopyTo(raw);
        return (width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static uint[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        // The stride leaves out the filter byte. Two RGB pixels give 6, so row 1 has its filter at
        // 7 and its samples from 8.
        var stride = width * channels;
        // The row above the first one counts as all zeros.
        var previous = new byte[stride];
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var line = raw.AsSpan((y * (stride + 1)) + 1, stride).ToArray();
            for (var i = 0; i < stride; i++)
            {
                // Neighbours are whole pixels back and must already be decoded, so the line is
                // restored in place from left to right.
                int left = i >= channels ? line[i - channels] : 0, up = previous[i], corner = i >= channels ? previous[i - channels] : 0;
                // The byte addition wraps, as PNG filters require: 250 plus 10 gives 4.
                line[i] += filter switch
                {
                    1 => (byte)left,
                    2 => (byte)up,
                    3 => (byte)((left + up) / 2),
                    4 => Paeth(left, up, corner),
                    _ => 0,
                };
            }

            for (var x = 0; x < width; x++)
            {
                var p = x * channels;
                pixels[(y * width) + x] = (uint)((line[p] << 24) | (line[p + 1] << 16) | (line[p + 2] << 8) | (channels == 4 ? line[p + 3] : 255));
            }

            previous = line;
        }

        return pixels;
    }

    private static byte Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and
        // 12 the estimate is 18, the distances are 8, 2 and 6, and 20 wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
    }

    /// <summary>
    /// The CRC covers the type and body but not the length, so it starts at head's fifth byte.
    /// </summary>
    private static void Chunk(Stream file, string type, byte[] body)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, body.Length);
        Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        file.Write(head);
        file.Write(body);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(head.AsSpan(4), body));
        file.Write(crc);
    }

    private static uint Crc32(ReadOnlySpan<byte> type, ReadOnlySpan<byte> body)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var span in new[] { type.ToArray(), body.ToArray() })
        {
            foreach (var b in span)
            {
                crc ^= b;
                for (var k = 0; k < 8; k++)
                    crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }

        return ~crc;
    }
}
