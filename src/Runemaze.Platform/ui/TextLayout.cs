namespace Runemaze.Platform;

/// <summary>
/// Breaks a text into lines and places them in a rectangle. Lines end at a newline, and when
/// wrapping at the last space that still fits (the space is dropped) or, for a word longer than
/// the line, before the character that would overflow. A paragraph's last line never holds one lone
/// word when the line above can give it the word before and both still fit. Shared by the host's
/// drawing and the tests.
/// </summary>
public static class TextLayout
{
    public static void Arrange(ReadOnlySpan<char> text, IPixelFont font, UiRect rect, int scale, TextAlign align, TextVerticalAlign verticalAlign, bool wrap, List<TextLine> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        lines.Clear();
        float maxWidth = wrap ? rect.Width / scale : float.PositiveInfinity;
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n')
                continue;
            int first = lines.Count;
            Wrap(text, font, start, i, maxWidth, scale, lines, out _, out _);
            if (lines.Count - first >= 2)
                SpareLoneWord(text, font, maxWidth, scale, lines);
            start = i + 1;
        }
        Place(lines, rect, font.LineHeight * scale, align, verticalAlign);
    }

    // A paragraph's last line of one word takes the word before it down from the line above, when
    // that line keeps a word of its own and the two words fit.
    private static void SpareLoneWord(ReadOnlySpan<char> text, IPixelFont font, float maxWidth, int scale, List<TextLine> lines)
    {
        TextLine above = lines[^2];
        TextLine last = lines[^1];
        int lastEnd = last.Start + last.Length;
        if (last.Length == 0 || text.Slice(last.Start, last.Length).Contains(' '))
            return;
        int space = text.Slice(above.Start, above.Length).LastIndexOf(' ');
        if (space <= 0)
            return;
        int cut = above.Start + space;
        if (Measure(text, font, cut + 1, lastEnd) > maxWidth)
            return;
        lines[^2] = new TextLine(above.Start, cut - above.Start, Vec2.Zero, Measure(text, font, above.Start, cut) * scale);
        lines[^1] = new TextLine(cut + 1, lastEnd - cut - 1, Vec2.Zero, Measure(text, font, cut + 1, lastEnd) * scale);
    }

    // Greedy wrapping of one paragraph; adds its lines when given a list. Returns how many lines it
    // makes, where the last begins, and whether a word longer than the line had to be cut.
    private static int Wrap(ReadOnlySpan<char> text, IPixelFont font, int start, int end, float maxWidth, int scale, List<TextLine>? lines, out int lastStart, out bool split)
    {
        int count = 0;
        int width = 0;
        int lastSpace = -1;
        split = false;
        for (int i = start; i < end; i++)
        {
            char c = text[i];
            int advance = font.Advance(c);
            if (width + advance > maxWidth && i > start)
            {
                if (c == ' ')
                {
                    // The word before it fills the line: the line ends at this space, which is dropped.
                    if (lines is not null)
                        AddLine(lines, text, font, start, i, scale);
                    start = i + 1;
                    count++;
                    width = 0;
                    lastSpace = -1;
                    continue;
                }
                if (lastSpace >= start)
                {
                    if (lines is not null)
                        AddLine(lines, text, font, start, lastSpace, scale);
                    start = lastSpace + 1;
                }
                else
                {
                    if (lines is not null)
                        AddLine(lines, text, font, start, i, scale);
                    start = i;
                    split = true;
                }
                count++;
                width = Measure(text, font, start, i);
                lastSpace = -1;
            }
            if (c == ' ')
                lastSpace = i;
            width += advance;
        }
        if (lines is not null)
            AddLine(lines, text, font, start, end, scale);
        lastStart = start;
        return count + 1;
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
