/*
 * Draws the pixel font into a glyph grid and works out the metrics needed to set text with it.
 * Compose and Metrics both read glyphs through Glyph, so the picture and the advances rest on the
 * same checked rows.
 */
using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Fonts;

// pixel.png holds ASCII 32..126, 16 glyphs a row in 8x8 cells; pixel.json gives each its advance.
public static class FontSheet
{
    public const int Cell = 8, Columns = 16, FirstChar = 32, LastChar = 126;

    public static PixelImage Compose()
    {
        var count = LastChar - FirstChar + 1;
        // Rounds the row count up: 95 glyphs give (95 + 15) / 16 = 6 rows, so the image is 128x48.
        var image = new PixelImage(Columns * Cell, (count + Columns - 1) / Columns * Cell);
        for (var k = 0; k < count; k++)
        {
            // For 'A', k is 33, which puts its cell at column 1, row 2, or pixel (8, 16).
            var rows = Glyph((char)(FirstChar + k));
            for (var y = 0; y < rows.Length; y++)
            {
                for (var x = 0; x < rows[y].Length; x++)
                {
                    if (rows[y][x] == '#')
                        image[(k % Columns * Cell) + x, (k / Columns * Cell) + y] = Rgba.Hex(0xffffff);
                }
            }
        }
        return image;
    }

    /// <summary>
    /// An advance is the glyph's width plus one blank column, so a 5-pixel glyph moves the pen by
    /// 6.
    /// </summary>
    public static FontMetrics Metrics() => new(
        Cell, Cell, Columns, FirstChar, LineHeight: 9, Baseline: 7,
        [.. Enumerable.Range(FirstChar, LastChar - FirstChar + 1).Select(c => Glyph((char)c)[0].Length + 1)]);

    /// <summary>
    /// Rows are separated by spaces in the source text. A width of at most 7 keeps a glyph inside
    /// its cell with a column to spare, and a malformed one stops generation with an exception.
    /// </summary>
    private static string[] Glyph(char c)
    {
        var rows = FontGlyphs.Rows[c].Split(' ');
        if (rows.Length != Cell || rows.Any(r => r.Length != rows[0].Length || r.Length > Cell - 1))
            throw new InvalidOperationException($"Glyph '{c}' must have {Cell} rows of one width below {Cell}.");
        return rows;
    }
}
