namespace Runemaze.Desktop.Tests;

/// <summary>
/// Finds the game's panel in a screenshot by the stone face inside its frame (the sprite every panel
/// is drawn with), looked for in the middle of the screen over a maze and HUD dimmed behind the panel,
/// so nothing else there has that exact colour.
/// </summary>
internal static class PanelFrame
{
    public static readonly (byte, byte, byte) Inside = (0x2f, 0x29, 0x39);
    public static readonly (byte, byte, byte) FocusRim = (0xee, 0xb2, 0x3a);

    /// <summary>The face's bounding box (inclusive), or null when there is no panel.</summary>
    public static (int MinX, int MinY, int MaxX, int MaxY)? Find(PngImage image)
    {
        int minX = int.MaxValue, maxX = -1, minY = int.MaxValue, maxY = -1, count = 0;
        for (int y = image.Height / 10; y < image.Height * 9 / 10; y++)
        {
            for (int x = image.Width / 5; x < image.Width * 4 / 5; x++)
            {
                if (image[x, y] != Inside)
                    continue;
                count++;
                (minX, maxX, minY, maxY) = (Math.Min(minX, x), Math.Max(maxX, x), Math.Min(minY, y), Math.Max(maxY, y));
            }
        }
        return count > image.Width * image.Height / 50 ? (minX, minY, maxX, maxY) : null;
    }

    /// <summary>How many pixels of <paramref name="colour"/> lie in the box.</summary>
    public static int Count(PngImage image, (byte, byte, byte) colour, int x0, int y0, int x1, int y1)
    {
        int n = 0;
        for (int y = Math.Max(0, y0); y <= Math.Min(image.Height - 1, y1); y++)
        {
            for (int x = Math.Max(0, x0); x <= Math.Min(image.Width - 1, x1); x++)
            {
                if (image[x, y] == colour)
                    n++;
            }
        }
        return n;
    }
}
