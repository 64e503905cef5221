/*
 * Turns an image into the bytes of an uncompressed BMP file in a single array: a 14-byte file
 * header, a 108-byte info header, then the pixels. Encode fills the headers by fixed offsets and
 * copies the pixels last. Header fields it does not set stay zero from the new array.
 */
using System.Buffers.Binary;

namespace Runemaze.Tools.Imaging;

// Writes 32-bit BMPs with an alpha mask: the window library reads its window icon in this format.
public static class BmpEncoder
{
    private const int FileHeader = 14;
    private const int InfoHeader = 108; // BITMAPV4HEADER, which carries the colour masks

    public static byte[] Encode(PixelImage image)
    {
        // Four bytes per pixel keep each row a multiple of four, as BMP requires, so no padding is
        // needed. A 32 by 32 image gives 4096 bytes here and a file of 4218.
        int pixels = image.Width * image.Height * 4;
        var bmp = new byte[FileHeader + InfoHeader + pixels];
        var span = bmp.AsSpan();
        span[0] = (byte)'B';
        span[1] = (byte)'M';
        BinaryPrimitives.WriteInt32LittleEndian(span[2..], bmp.Length);
        BinaryPrimitives.WriteInt32LittleEndian(span[10..], FileHeader + InfoHeader);
        // Offsets from here on count from the start of the info header, not of the file.
        var info = span[FileHeader..];
        BinaryPrimitives.WriteInt32LittleEndian(info, InfoHeader);
        BinaryPrimitives.WriteInt32LittleEndian(info[4..], image.Width);
        BinaryPrimitives.WriteInt32LittleEndian(info[8..], image.Height); // positive: rows bottom up
        BinaryPrimitives.WriteInt16LittleEndian(info[12..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(info[14..], 32);
        BinaryPrimitives.WriteInt32LittleEndian(info[16..], 3); // BI_BITFIELDS
        BinaryPrimitives.WriteInt32LittleEndian(info[20..], pixels);
        BinaryPrimitives.WriteInt32LittleEndian(info[24..], 2835); // 72 dpi
        BinaryPrimitives.WriteInt32LittleEndian(info[28..], 2835);
        // The masks are red, green, blue and alpha in little-endian words, which makes the byte
        // order in memory B, G, R, A. The pixel loop must write in that same order.
        BinaryPrimitives.WriteUInt32LittleEndian(info[40..], 0x00FF0000);
        BinaryPrimitives.WriteUInt32LittleEndian(info[44..], 0x0000FF00);
        BinaryPrimitives.WriteUInt32LittleEndian(info[48..], 0x000000FF);
        BinaryPrimitives.WriteUInt32LittleEndian(info[52..], 0xFF000000);
        BinaryPrimitives.WriteUInt32LittleEndian(info[56..], 0x73524742); // "sRGB"
        var data = span[(FileHeader + InfoHeader)..];
        for (var y = 0; y < image.Height; y++)
        {
            // Flips the picture to match the positive height: with 16 rows, y = 0 lands in row 15
            // and y = 15 in row 0.
            var row = data.Slice((image.Height - 1 - y) * image.Width * 4, image.Width * 4);
            for (var x = 0; x < image.Width; x++)
            {
                Rgba p = image[x, y];
                row[x * 4] = p.B;
                row[(x * 4) + 1] = p.G;
                row[(x * 4) + 2] = p.R;
                row[(x * 4) + 3] = p.A;
            }
        }
        return bmp;
    }
}
