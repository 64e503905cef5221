/*
 * Pins down where TextLayout breaks text into lines and where it puts them in a rectangle. The
 * wrapping tests go through Lines, which turns the arranged lines back into strings, so a case is
 * just a text, a width and the lines joined by bars. The alignment test calls Arrange itself
 * because it needs origins and widths.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

public class TextLayoutTests
{
    private static readonly MonospaceFont Font = new();

    private static List<string> Lines(string text, float width, bool wrap = true)
    {
        var lines = new List<TextLine>();
        TextLayout.Arrange(text, Font, new UiRect(0f, 0f, width, 100f), 1, TextAlign.Left, TextVerticalAlign.Top, wrap, lines);
        // A line holds only a start and a length into the source text, so the space or newline at
        // a break belongs to neither neighbour and is missing from the result.
        return [.. lines.Select(l => text.Substring(l.Start, l.Length))];
    }

    /// <summary>
    /// At six units a letter the 21 characters need 126 units, so 126 keeps one line and 125 breaks
    /// it. At 30 only five letters fit, so a longer word is cut inside. Empty text still gives one
    /// empty line.
    /// </summary>
    [Theory]
    [InlineData("Collect every crystal", 60f, "Collect|every|crystal")]
    [InlineData("Collect every crystal", 90f, "Collect|every crystal")]
    [InlineData("Collect every crystal", 125f, "Collect|every crystal")]
    [InlineData("Collect every crystal", 126f, "Collect every crystal")]
    [InlineData("Go to\nthe altar", 600f, "Go to|the altar")]
    [InlineData("Invisibility", 30f, "Invis|ibili|ty")]
    [InlineData("", 30f, "")]
    public void Wrap_breaks_at_the_last_space_that_fits(string text, float width, string expected)
    {
        Assert.Equal(expected.Split('|'), Lines(text, width));
    }

    // Six units a letter: a paragraph's last line of one word takes the word before it from the line
    // above when both fit, and keeps it alone when the line above has no other word to keep.
    [Theory]
    [InlineData("then go on down the stairs and round.", 180f, "then go on down the stairs|and round.")]
    [InlineData("wait on one till the way is clear, then go round.", 282f, "wait on one till the way is clear, then|go round.")]
    [InlineData("Go on down.\nCollect every crystal", 90f, "Go on down.|Collect|every crystal")]
    [InlineData("aa bb cc dd ee ff gg", 102f, "aa bb cc dd ee|ff gg")]
    [InlineData("abcdefghij klmnopqrst uv", 126f, "abcdefghij|klmnopqrst uv")]
    [InlineData("abcdefghijklmnop qr", 60f, "abcdefghij|klmnop qr")]
    [InlineData("Collect every crystal", 60f, "Collect|every|crystal")]
    [InlineData("A word that exactly fills", 54f, "A word|that|exactly|fills")]
    public void No_line_ends_a_paragraph_with_a_lone_word_when_a_better_break_exists(string text, float width, string expected)
    {
        // In the 102 case 17 letters fit, so filling each line would leave "gg" alone; "ff" moves
        // down to join it. In the 54 case "exactly fills" needs 78 units, so "fills" stays alone.
        Assert.Equal(expected.Split('|'), Lines(text, width));
    }

    [Fact]
    public void Without_wrap_only_newlines_break()
    {
        Assert.Equal(["Collect every crystal", "now"], Lines("Collect every crystal\nnow", 30f, wrap: false));
    }

    [Theory]
    [InlineData(TextAlign.Left, TextVerticalAlign.Top, 10f, 84f)]
    [InlineData(TextAlign.Center, TextVerticalAlign.Middle, 52f, 60f)]
    [InlineData(TextAlign.Right, TextVerticalAlign.Bottom, 94f, 36f)]
    public void Lines_are_aligned_in_the_rectangle_at_the_font_scale(TextAlign align, TextVerticalAlign vertical, float firstX, float firstY)
    {
        // Y grows upwards and an origin is a line's lower-left corner. The rectangle spans x 10 to
        // 118 and y 20 to 100. Centred x is 10 + (108 - 24) / 2 = 52; middle y leaves 24 units
        // above the 32-unit block, so the first line starts at 100 - 24 - 16 = 60.
        var lines = new List<TextLine>();
        // Two lines at scale 2: "x3" is 24 units wide, "ok" too; each line 16 units high.
        TextLayout.Arrange("x3\nok", Font, new UiRect(10f, 20f, 108f, 80f), 2, align, vertical, true, lines);

        Assert.Equal(2, lines.Count);
        Assert.Equal(new Vec2(firstX, firstY), lines[0].Origin);
        Assert.Equal(firstY - 16f, lines[1].Origin.Y);
        Assert.Equal(24f, lines[0].Width);
    }
}
