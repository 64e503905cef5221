/*
 * Lays pictures out in rows, left to right, and returns them as one enlarged image. Compose makes
 * two passes, since the canvas size is known only once each picture has its place. Blend then
 * mixes them onto the ground by alpha, unlike PixelImage.Draw.
 */
using Runemaze.Tools.Art;
using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Preview;

// A look at all art at 4x on a floor-coloured ground, for the artist's eye only.
public static class PreviewSheet
{
    public static PixelImage Compose(IEnumerable<PixelImage> pictures, int scale = 4)
    {
        const int gap = 4;
        const int maxWidth = 256;
        var list = pictures.ToList();
        int x = gap, y = gap, rowHeight = 0, width = 0;
        var places = new List<(int X, int Y)>();
        foreach (var p in list)
        {
            // The x > gap test keeps a picture wider than the limit on its row if it is the first
            // there, so no empty row is left above it.
            if (x + p.Width + gap > maxWidth && x > gap)
            {
                x = gap;
                y += rowHeight + gap;
                rowHeight = 0;
            }
            places.Add((x, y));
            x += p.Width + gap;
            width = Math.Max(width, x);
            rowHeight = Math.Max(rowHeight, p.Height);
        }
        var image = new PixelImage(width, y + rowHeight + gap);
        image.Fill(Palette.Floor2);
        for (var k = 0; k < list.Count; k++)
            Blend(image, list[k], places[k].X, places[k].Y);
        return image.Scaled(scale);
    }

    private static void Blend(PixelImage target, PixelImage source, int x, int y)
    {
        for (var j = 0; j < source.Height; j++)
        {
            for (var i = 0; i < source.Width; i++)
            {
                var s = source[i, j];
                var d = target[x + i, y + j];
                target[x + i, y + j] = new Rgba(Mix(d.R, s.R, s.A), Mix(d.G, s.G, s.A), Mix(d.B, s.B, s.A), 255);
            }
        }
    }

    /// <summary>
    /// Integer mix that rounds down: under 100, over 200 and alpha 128 give 38300 / 255 = 150.
    /// </summary>
    private static byte Mix(byte under, byte over, byte alpha) => (byte)(((under * (255 - alpha)) + (over * alpha)) / 255);
}
