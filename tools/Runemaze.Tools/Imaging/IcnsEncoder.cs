/*
 * Packs PNG images into one big-endian icon container. The chunks are collected in a body first,
 * because the file header in front of them holds the total length. Images whose width has no entry
 * in Types are skipped, so callers may pass other sizes too.
 */
using System.Buffers.Binary;
using System.Text;

namespace Runemaze.Tools.Imaging;

// Writes a macOS icon file: each size as a PNG under the four-letter type that names that size.
public static class IcnsEncoder
{
    private static readonly Dictionary<int, string> Types = new() { [16] = "icp4", [32] = "icp5", [64] = "icp6", [128] = "ic07", [256] = "ic08" };

    public static byte[] Encode(IEnumerable<PixelImage> sizes)
    {
        using var body = new MemoryStream();
        foreach (PixelImage image in sizes.Where(i => Types.ContainsKey(i.Width)))
        {
            byte[] png = PngEncoder.Encode(image);
            body.Write(Encoding.ASCII.GetBytes(Types[image.Width]));
            // The length counts the chunk's own eight bytes of type and length as well as the PNG.
            body.Write(BigEndian(8 + png.Length));
            body.Write(png);
        }
        using var file = new MemoryStream();
        file.Write("icns"u8);
        file.Write(BigEndian(8 + (int)body.Length));
        body.WriteTo(file);
        return file.ToArray();
    }

    private static byte[] BigEndian(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }
}
