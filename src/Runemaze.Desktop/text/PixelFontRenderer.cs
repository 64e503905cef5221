using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Runemaze.Desktop;

/// <summary>Draws text in a <see cref="PixelFont"/> at a whole scale, aligned and wrapped inside a box, into an open sprite batch.</summary>
internal sealed class PixelFontRenderer(PixelFont font, Texture2D texture)
{
    public const string TexturePath = "fonts/pixel.png";
    public const string MetricsPath = "fonts/pixel.json";

    public PixelFont Font { get; } = font;

    /// <summary>The font from content/fonts, or null when it is not there.</summary>
    public static PixelFontRenderer? Load(ContentFiles content, TextureCache textures)
    {
        if (content.Find(MetricsPath) is not { } metricsFile || !content.Exists(TexturePath))
            return null;
        PixelFont font = PixelFont.Parse(File.ReadAllText(metricsFile), "content/" + MetricsPath);
        return textures.Get(TexturePath) is { } texture ? new PixelFontRenderer(font, texture) : null;
    }

    /// <summary>Size in screen pixels.</summary>
    public Point Measure(ReadOnlySpan<char> text, int scale, int maxWidth = 0)
    {
        scale = Math.Max(1, scale);
        (int w, int h) = Font.Measure(text, maxWidth / scale);
        return new Point(w * scale, h * scale);
    }

    /// <summary>One line (or several, at new lines) with its top-left corner at <paramref name="position"/>.</summary>
    public void DrawString(SpriteBatch batch, ReadOnlySpan<char> text, Point position, int scale, Color color) =>
        Draw(batch, text, new Rectangle(position.X, position.Y, 0, 0), scale, color, TextAlign.Left, wrap: false);

    /// <summary>Lines from the top of <paramref name="box"/>, each aligned within its width; wrapped to it when asked.</summary>
    public void Draw(SpriteBatch batch, ReadOnlySpan<char> text, Rectangle box, int scale, Color color, TextAlign align, bool wrap)
    {
        scale = Math.Max(1, scale);
        int maxWidth = wrap ? Math.Max(1, box.Width / scale) : 0;
        int y = box.Y;
        int start = 0;
        while (start < text.Length)
        {
            int next = Font.NextLine(text, start, maxWidth, out int end);
            ReadOnlySpan<char> line = text[start..end];
            int lineWidth = Font.MeasureWidth(line) * scale;
            int x = align switch
            {
                TextAlign.Center => box.X + (box.Width - lineWidth) / 2,
                TextAlign.Right => box.Right - lineWidth,
                _ => box.X,
            };
            DrawLine(batch, line, x, y, scale, color);
            y += Font.LineHeight * scale;
            start = next;
        }
    }

    private void DrawLine(SpriteBatch batch, ReadOnlySpan<char> line, int x, int y, int scale, Color color)
    {
        int w = Font.CellWidth * scale;
        int h = Font.CellHeight * scale;
        foreach (char c in line)
        {
            int glyph = Font.GlyphIndex(c);
            if (glyph < 0)
                continue;
            if (c != ' ')
            {
                (int gx, int gy) = Font.CellOf(glyph);
                batch.Draw(texture, new Rectangle(x, y, w, h), new Rectangle(gx, gy, Font.CellWidth, Font.CellHeight), color);
            }
            x += Font.Advance(c) * scale;
        }
    }
}
