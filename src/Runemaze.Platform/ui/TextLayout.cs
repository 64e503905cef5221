/*
 * Arrange walks the characters once, counting widths in unscaled font pixels, and adds each line
 * with a zero origin. Place then fills in the origins, because the block's height is known only
 * when every line exists. The caller's list is cleared first, so it can be reused between layouts.
 */
namespace Runemaze.Platform;

/// <summary>
/// Breaks a text into lines and places them in a rectangle. Lines end at a newline, and when
/// wrapping at the last space that still fits (the space is dropped) or, for a word longer than
/// the line, before the character that would overflow. Shared by the host's drawing and the tests.
/// </summary>
public static class TextLayout
{
    public static void Arrange(ReadOnlySpan<char> text, IPixelFont font, UiRect rect, int scale, TextAlign align, TextVerticalAlign verticalAlign, bool wrap, List<TextLine> lines)
    {
        lines.Clear();
        // Converts the limit to font pixels: 100 canvas units at scale 2 leave 50. Scale must be
        // at least 1, as Text.fontScale ensures.
        float maxWidth = rect.Width / scale;
        int start = 0;
        int width = 0;
        int lastSpace = -1;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                AddLine(lines, text, font, start, i, scale);
                start = i + 1;
                width = 0;
                lastSpace = -1;
                continue;
            }
            int advance = font.Advance(c);
            // Without i > start, a character wider than the rectangle would put an empty line
            // before itself.
            if (wrap && width + advance > maxWidth && i > start)
            {
                if (lastSpace >= start)
                {
                    AddLine(lines, text, font, start, lastSpace, scale);
                    start = lastSpace + 1;
                }
                else
                {
                    AddLine(lines, text, font, start, i, scale);
                    start = i;
                }
                // Characters after the dropped space move to the new line, so they are measured
                // again. With "ab cd", advances of 1 and a limit of 4, 'd' overflows, "ab" is
                // added and width restarts at 1 for 'c'.
                width = Measure(text, font, start, i);
                lastSpace = -1;
            }
            if (c == ' ')
                lastSpace = i;
            width += advance;
        }
        // Runs even for empty text or after a final newline, giving a line of length 0.
        AddLine(lines, text, font, start, text.Length, scale);
        Place(lines, rect, font.LineHeight * scale, align, verticalAlign);
    }

    public static int Measure(ReadOnlySpan<char> text, IPixelFont font, int start, int end)
    {
        int width = 0;
        for (int i = start; i < end; i++)
            width += font.Advance(text[i]);
        return width;
    }

    private static void AddLine(List<TextLine> lines, ReadOnlySpan<char> text, IPixelFont font, int start, int end, int scale) =>
        lines.Add(new TextLine(start, end - start, Vec2.Zero, Measure(text, font, start, end) * scale));

    private static void Place(List<TextLine> lines, UiRect rect, float lineHeight, TextAlign align, TextVerticalAlign verticalAlign)
    {
        float block = lines.Count * lineHeight;
        // Middle splits the spare height evenly: a 40-unit block in a 100-unit rectangle at Y 0
        // has its top at 70.
        float top = verticalAlign switch
        {
            TextVerticalAlign.Top => rect.YMax,
            TextVerticalAlign.Bottom => rect.Y + block,
            _ => rect.Y + (rect.Height + block) * 0.5f,
        };
        for (int i = 0; i < lines.Count; i++)
        {
            TextLine line = lines[i];
            float x = align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.XMax - line.Width,
                _ => rect.X + (rect.Width - line.Width) * 0.5f,
            };
            // Origins are lower-left corners, hence i + 1: from top 70 with height 20, lines sit
            // at 50 and 30.
            float y = top - (i + 1) * lineHeight;
            lines[i] = line with { Origin = new Vec2(x, y) };
        }
    }
}
