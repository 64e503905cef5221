using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Art;

// Geometric pieces of the interface: rounded boxes, discs and rings.
public static class Shapes
{
    // A box with corners cut by radius r; colourAt picks a colour from (x, y, distance to the edge).
    public static PixelImage RoundedBox(int w, int h, int r, Func<int, int, int, Rgba> colourAt)
    {
        var image = new PixelImage(w, h);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var edge = EdgeDistance(x, y, w, h, r);
                if (edge >= 0)
                    image[x, y] = colourAt(x, y, edge);
            }
        }
        return image;
    }

    // Distance in whole pixels from the box's rim, -1 outside; corners are rounded.
    private static int EdgeDistance(int x, int y, int w, int h, int r)
    {
        var cx = x < r ? r - x : x >= w - r ? x - (w - r - 1) : 0;
        var cy = y < r ? r - y : y >= h - r ? y - (h - r - 1) : 0;
        if (cx > 0 && cy > 0)
        {
            var d = Math.Sqrt(((cx - 0.5) * (cx - 0.5)) + ((cy - 0.5) * (cy - 0.5)));
            return d > r ? -1 : (int)(r - d);
        }
        return Math.Min(Math.Min(x, y), Math.Min(w - 1 - x, h - 1 - y));
    }

    public static PixelImage Disc(int size, Func<double, double, double, Rgba> colourAt)
    {
        var image = new PixelImage(size, size);
        var c = (size - 1) / 2.0;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x - c;
                var dy = y - c;
                var d = Math.Sqrt((dx * dx) + (dy * dy));
                var colour = colourAt(d, dx, dy);
                if (!colour.IsClear)
                    image[x, y] = colour;
            }
        }
        return image;
    }
}
