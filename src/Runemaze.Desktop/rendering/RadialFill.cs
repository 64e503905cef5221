using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Runemaze.Desktop;

/// <summary>
/// Draws the pie slice of a sprite that a radial fill shows. Pixel art is cut along its own pixels:
/// a sprite pixel is shown when its centre lies inside the slice, and each row's runs of shown pixels are one quad.
/// </summary>
internal static class RadialFill
{
    public static void Draw(SpriteBatch batch, Texture2D texture, Rectangle dest, Rectangle source, Color color, (float StartDegrees, float SweepDegrees) slice)
    {
        float sweep = Math.Clamp(slice.SweepDegrees, -360f, 360f);
        if (sweep == 0f || dest.Width <= 0 || dest.Height <= 0)
            return;
        // A plain colour has no pixels of its own: cut it on a grid of about one screen pixel in four.
        int columns = source.Width > 1 ? source.Width : Math.Max(1, dest.Width / 4);
        int rows = source.Height > 1 ? source.Height : Math.Max(1, dest.Height / 4);
        float cellW = dest.Width / (float)columns;
        float cellH = dest.Height / (float)rows;
        for (int row = 0; row < rows; row++)
        {
            int runStart = -1;
            for (int column = 0; column <= columns; column++)
            {
                bool shown = column < columns && Inside(column + 0.5f - columns / 2f, rows / 2f - (row + 0.5f), slice.StartDegrees, sweep);
                if (shown && runStart < 0)
                {
                    runStart = column;
                }
                else if (!shown && runStart >= 0)
                {
                    int x0 = dest.X + (int)MathF.Round(runStart * cellW);
                    int x1 = dest.X + (int)MathF.Round(column * cellW);
                    int y0 = dest.Y + (int)MathF.Round(row * cellH);
                    int y1 = dest.Y + (int)MathF.Round((row + 1) * cellH);
                    var from = source.Width > 1
                        ? new Rectangle(source.X + runStart, source.Y + row, column - runStart, 1)
                        : source;
                    batch.Draw(texture, new Rectangle(x0, y0, x1 - x0, y1 - y0), from, color);
                    runStart = -1;
                }
            }
        }
    }

    /// <summary>Whether the direction (x, y), y up, lies within <paramref name="sweep"/> degrees of <paramref name="start"/> (negative: clockwise).</summary>
    public static bool Inside(float x, float y, float start, float sweep)
    {
        if (MathF.Abs(sweep) >= 360f)
            return true;
        float angle = MathF.Atan2(y, x) * (180f / MathF.PI);
        float along = sweep < 0f ? start - angle : angle - start;
        along %= 360f;
        if (along < 0f)
            along += 360f;
        return along < MathF.Abs(sweep);
    }
}
