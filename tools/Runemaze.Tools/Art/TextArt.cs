using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Art;

// Sprites are typed as grids of characters, one per pixel; '.' and ' ' are clear.
public static class TextArt
{
    public static PixelImage Parse(IReadOnlyDictionary<char, Rgba> palette, params string[] rows)
    {
        var width = rows.Max(r => r.Length);
        var image = new PixelImage(width, rows.Length);
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                var c = rows[y][x];
                if (c is '.' or ' ')
                    continue;
                if (!palette.TryGetValue(c, out var colour))
                    throw new InvalidOperationException($"Art row {y} column {x}: '{c}' is not in the sprite's palette.");
                image[x, y] = colour;
            }
        }
        return image;
    }

    // A frame that shares the rows of a base picture except where a few rows are replaced.
    public static string[] WithRows(string[] rows, int from, params string[] replacement)
    {
        var copy = (string[])rows.Clone();
        replacement.CopyTo(copy, from);
        return copy;
    }
}
