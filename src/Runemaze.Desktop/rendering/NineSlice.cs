using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>Draws a sprite as nine parts: corners at their size, edges stretched along, the centre both ways.</summary>
internal static class NineSlice
{
    /// <param name="unit">Screen pixels per sprite pixel of the border (the canvas scale).</param>
    public static void Draw(SpriteBatch batch, Texture2D texture, Rectangle dest, Rectangle source, SliceBorder border, float unit, Color color)
    {
        // Borders never take more than the whole destination, however small it is drawn.
        int left = Math.Min((int)MathF.Round(border.Left * unit), dest.Width / 2);
        int right = Math.Min((int)MathF.Round(border.Right * unit), dest.Width - left);
        int top = Math.Min((int)MathF.Round(border.Top * unit), dest.Height / 2);
        int bottom = Math.Min((int)MathF.Round(border.Bottom * unit), dest.Height - top);

        Span<int> dx = [dest.X, dest.X + left, dest.Right - right, dest.Right];
        Span<int> dy = [dest.Y, dest.Y + top, dest.Bottom - bottom, dest.Bottom];
        Span<int> sx = [source.X, source.X + border.Left, source.Right - border.Right, source.Right];
        Span<int> sy = [source.Y, source.Y + border.Top, source.Bottom - border.Bottom, source.Bottom];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var to = new Rectangle(dx[column], dy[row], dx[column + 1] - dx[column], dy[row + 1] - dy[row]);
                var from = new Rectangle(sx[column], sy[row], sx[column + 1] - sx[column], sy[row + 1] - sy[row]);
                if (to.Width > 0 && to.Height > 0 && from.Width > 0 && from.Height > 0)
                    batch.Draw(texture, to, from, color);
            }
        }
    }
}
