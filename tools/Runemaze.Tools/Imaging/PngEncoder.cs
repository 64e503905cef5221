/*
 * Encodes a PixelImage as a PNG file in memory. Encode writes the signature and then three chunks
 * in the order the format demands: header, compressed pixels, end marker. WriteChunk frames each
 * of them with its length and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Runemaze.Tools.Imaging;

// Writes 8-bit RGBA PNGs with no time stamp or text chunk, so equal pixels give equal bytes.
public static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(PixelImage image)
    {
        using var file = new MemoryStream();
        file.Write(Signature);
        WriteChunk(file, "IHDR", Header(image));
        WriteChunk(file, "IDAT", CompressedRows(image));
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    private static byte[] Header(PixelImage image)
    {
        // The last three bytes stay zero, which means standard compression, standard filtering and
        // no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type RGBA
        return header;
    }

    private static byte[] CompressedRows(PixelImage image)
    {
        // One leading byte for the filter type, then four per pixel. The buffer is reused for each
        // row, since Write consumes it before the next pass.
        var row = new byte[1 + (image.Width * 4)];
        using var output = new MemoryStream();
        // The inner block disposes the compressor before output is read; without that the final
        // compressed bytes would be missing. leaveOpen keeps output usable afterwards.
        using (var zlib = new ZLibStream(output, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            for (var y = 0; y < image.Height; y++)
            {
                row[0] = 0; // filter: none
                image.CopyRowTo(y, row.AsSpan(1));
                zlib.Write(row);
            }
        }
        return output.ToArray();
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the data alone, not the type or the checksum.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        // Type and data are joined in one array because the checksum covers both.
        var typed = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Compute(typed));
        file.Write(word);
    }
}
