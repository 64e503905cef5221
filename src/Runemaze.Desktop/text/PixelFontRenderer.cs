using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// Draws text in a <see cref="PixelFont"/> into an open sprite batch: at a whole scale, aligned and
/// wrapped inside a box (laid out by the platform's <see cref="TextLayout"/>, as interface texts are).
/// Screen boxes here have their origin at the top-left, y down.
/// </summary>
internal sealed class PixelFontRenderer(PixelFont font, TextureRegion texture)
{
    public const string TexturePath = "fonts/pixel.png";
    public const string MetricsPath = "fonts/pixel.json";

    private readonly List<TextLine> _lines = [];

    public PixelFont Font { get; } = font;

    /// <summary>The font from content/fonts, or null when it is not there.</summary>
    public static PixelFontRenderer? Load(ContentSource content, TextureCache textures)
    {
        if (content.Find(MetricsPath) is not { } metricsFile || !content.Exists(TexturePath))
            return null;
        PixelFont font = PixelFont.Parse(File.ReadAllText(metricsFile), "content/" + MetricsPath);
        return textures.Get(TexturePath) is { } texture ? new PixelFontRenderer(font, texture) : null;
    }

    /// <summary>Size in screen pixels of the text laid out at <paramref name="scale"/>, wrapped to <paramref name="maxWidth"/> pixels when it is positive.</summary>
    public Point Measure(string text, int scale, int maxWidth = 0)
    {
        scale = Math.Max(1, scale);
        Arrange(text, new UiRect(0, 0, maxWidth, 0), scale, TextAlign.Left, TextVerticalAlign.Top, maxWidth > 0);
        float width = 0;
        foreach (TextLine line in _lines)
            width = MathF.Max(width, line.Width);
        int height = _lines.Count == 0 ? 0 : ((_lines.Count - 1) * Font.LineHeight + Font.CellHeight) * scale;
        return new Point((int)width, height);
    }

    /// <summary>Text with its top-left corner at <paramref name="position"/>; lines break only at new lines.</summary>
    public void DrawString(SpriteBatch batch, ReadOnlySpan<char> text, Point position, int scale, Color color) =>
        Draw(batch, text, new Rectangle(position.X, position.Y, 0, 0), scale, color, TextAlign.Left, TextVerticalAlign.Top, wrap: false);

    /// <summary>Text inside <paramref name="box"/>, each line aligned in its width, the block aligned in its height.</summary>
    public void Draw(SpriteBatch batch, ReadOnlySpan<char> text, Rectangle box, int scale, Color color, TextAlign align, TextVerticalAlign verticalAlign, bool wrap)
    {
        scale = Math.Max(1, scale);
        // Laid out y-up inside the box, as the platform lays out, then turned y-down into the box.
        Arrange(text, new UiRect(0, 0, box.Width, box.Height), scale, align, verticalAlign, wrap);
        DrawLines(batch, text, 1f, scale, color, box.X, box.Bottom);
    }

    /// <summary>An interface text laid out in canvas units, drawn at <paramref name="canvasScale"/> screen pixels per unit.</summary>
    public void DrawText(SpriteBatch batch, Text text, float canvasScale, int screenHeight, Color color)
    {
        text.Layout(Font, _lines);
        float pixel = canvasScale * text.fontScale;
        if (text.outlineColor is { } outline)
        {
            Color edge = ColorConvert.Premultiplied(outline with { A = outline.A * text.DrawColor.A });
            for (int dy = -1; dy <= 1; dy++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx != 0 || dy != 0)
                        DrawLines(batch, text.Chars, canvasScale, text.fontScale, edge, dx * pixel, screenHeight + dy * pixel);
                }
            }
        }
        if (text.shadowColor is { } shadow)
        {
            Color shade = ColorConvert.Premultiplied(shadow with { A = shadow.A * text.DrawColor.A });
            DrawLines(batch, text.Chars, canvasScale, text.fontScale, shade, pixel, screenHeight + pixel);
        }
        DrawLines(batch, text.Chars, canvasScale, text.fontScale, color, 0f, screenHeight);
    }

    private void Arrange(ReadOnlySpan<char> text, UiRect rect, int scale, TextAlign align, TextVerticalAlign verticalAlign, bool wrap) =>
        TextLayout.Arrange(text, Font, rect, scale, align, verticalAlign, wrap, _lines);

    // Lines are laid out y-up: a value v lands on screen row bottomY - v. Each line's box runs from
    // its origin up one line height; the glyph cell hangs from its top.
    private void DrawLines(SpriteBatch batch, ReadOnlySpan<char> text, float unitScale, int fontScale, Color color, float offsetX, float bottomY)
    {
        float pixel = unitScale * fontScale;
        int cellW = (int)MathF.Round(Font.CellWidth * pixel);
        int cellH = (int)MathF.Round(Font.CellHeight * pixel);
        foreach (TextLine line in _lines)
        {
            float top = line.Origin.Y * unitScale + Font.LineHeight * pixel;
            int y = (int)MathF.Round(bottomY - top);
            float x = offsetX + line.Origin.X * unitScale;
            for (int i = line.Start; i < line.Start + line.Length; i++)
            {
                char c = text[i];
                int glyph = Font.GlyphIndex(c);
                if (glyph < 0)
                    continue;
                if (c != ' ')
                {
                    (int gx, int gy) = Font.CellOf(glyph);
                    batch.Draw(texture.Texture, new Rectangle((int)MathF.Round(x), y, cellW, cellH), texture.Source(gx, gy, Font.CellWidth, Font.CellHeight), color);
                }
                x += Font.Advance(c) * pixel;
            }
        }
    }
}
