/*
 * Packs images into one icon file: a directory of sizes and offsets, followed by the PNG data. All
 * images are encoded before the directory is filled, since each entry needs the length of its PNG.
 */
using System.Buffers.Binary;

namespace Runemaze.Tools.Imaging;

// Writes a Windows icon file holding each size as a PNG, the form every current reader takes.
public static class IcoEncoder
{
    public static byte[] Encode(IReadOnlyList<PixelImage> sizes)
    {
        var pngs = sizes.Select(PngEncoder.Encode).ToList();
        using var file = new MemoryStream();
        // Six bytes of file header plus sixteen per image. Four images make 70 bytes, so the first
        // PNG starts at offset 70.
        var header = new byte[6 + (16 * sizes.Count)];
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(2), 1); // an icon, not a cursor
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(4), (short)sizes.Count);
        int offset = header.Length;
        for (var i = 0; i < sizes.Count; i++)
        {
            var entry = header.AsSpan(6 + (16 * i));
            entry[0] = (byte)(sizes[i].Width >= 256 ? 0 : sizes[i].Width); // 0 means 256
            entry[1] = (byte)(sizes[i].Height >= 256 ? 0 : sizes[i].Height);
            BinaryPrimitives.WriteInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], pngs[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            // The offsets hold only if the PNGs are written below in this same order with nothing
            // between them.
            offset += pngs[i].Length;
        }
        file.Write(header);
        foreach (var png in pngs)
            file.Write(png);
        return file.ToArray();
    }
}
