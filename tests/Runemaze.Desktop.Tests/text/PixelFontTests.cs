/*
 * Checks how PixelFont reads its JSON description and how TextLayout uses the widths it gives. One
 * test parses the font file copied beside the test program. The layout and glyph tests parse a
 * small valid font from Json, and the broken-file cases spell out their own text. Parse takes the
 * file's name with the text only so that errors can name it.
 */
using Runemaze.Platform;

namespace Runemaze.Desktop.Tests;

public sealed class PixelFontTests
{
    /// <summary>
    /// Without an argument this gives 95 advances of 6, which with firstChar 32 covers codes 32 to
    /// 126.
    /// </summary>
    private static string Json(string advances = "") =>
        $$"""{"cellWidth":8,"cellHeight":8,"columns":16,"firstChar":32,"lineHeight":9,"baseline":7,"advances":[{{(advances.Length > 0 ? advances : string.Join(',', Enumerable.Repeat(6, 95)))}}]}""";

    [Fact]
    public void The_shipped_font_reads_with_a_glyph_for_every_printable_ascii_character()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "pixel.json");
        PixelFont font = PixelFont.Parse(File.ReadAllText(path), "pixel.json");
        Assert.Equal(95, font.GlyphCount);
        Assert.Equal((8, 8, 9), (font.CellWidth, font.CellHeight, font.LineHeight));
        // Codes 33 to 126 are checked; the space, code 32, is left out, so its width is not tested
        // here.
        Assert.All(Enumerable.Range(33, 94), c => Assert.True(font.Advance((char)c) > 0, $"'{(char)c}' has no width"));
    }

    [Fact]
    public void Glyph_cells_run_along_rows_of_sixteen_and_unknown_characters_draw_as_question_marks()
    {
        PixelFont font = PixelFont.Parse(Json(), "f.json");
        Assert.Equal((0, 0), font.CellOf(font.GlyphIndex(' ')));
        Assert.Equal((8, 0), font.CellOf(font.GlyphIndex('!')));
        // '0' is code 48, so its index is 48 - 32 = 16: with 16 columns that is column 0 of row 1,
        // at pixel (0, 8).
        Assert.Equal((0, 8), font.CellOf(font.GlyphIndex('0')));
        Assert.Equal(font.GlyphIndex('?'), font.GlyphIndex('é'));
        // One character lies above the font's range and one below it, so both ends of the fallback
        // are covered.
        Assert.Equal(font.GlyphIndex('?'), font.GlyphIndex('\u0001'));
    }

    /// <summary>
    /// Each case breaks one thing: a missing field, a zero size, an empty list, a wrong element
    /// type named by its zero-based index, a root that is no object, and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"cellWidth":8}""", "\"cellHeight\"")]
    [InlineData("""{"cellWidth":0,"cellHeight":8,"columns":16,"firstChar":32,"lineHeight":9,"baseline":7,"advances":[1]}""", "\"cellWidth\"")]
    [InlineData("""{"cellWidth":8,"cellHeight":8,"columns":16,"firstChar":32,"lineHeight":9,"baseline":7,"advances":[]}""", "\"advances\"")]
    [InlineData("""{"cellWidth":8,"cellHeight":8,"columns":16,"firstChar":32,"lineHeight":9,"baseline":7,"advances":[4,"x"]}""", "advances[1]")]
    [InlineData("[1,2]", "JSON object")]
    [InlineData("{", "not valid JSON")]
    public void A_broken_font_file_names_the_file_and_the_field(string json, string expected)
    {
        var error = Assert.Throws<InvalidDataException>(() => PixelFont.Parse(json, "content/fonts/pixel.json"));
        Assert.StartsWith("content/fonts/pixel.json", error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Layout_wraps_with_the_font_advances()
    {
        // Advance 6 for every glyph: a 60-pixel line holds ten characters.
        PixelFont font = PixelFont.Parse(Json(), "f.json");
        var lines = new List<TextLine>();
        TextLayout.Arrange("HELLO THERE WORLD", font, new UiRect(0, 0, 60, 100), 1, TextAlign.Left, TextVerticalAlign.Top, wrap: true, lines);
        // "HELLO THERE" would need 11 * 6 = 66 pixels, over the 60 allowed, so each word gets its
        // own line. The width of 30 is five letters; the space at the break is not counted.
        Assert.Equal([("HELLO", 30f), ("THERE", 30f), ("WORLD", 30f)], lines.Select(l => ("HELLO THERE WORLD".Substring(l.Start, l.Length), l.Width)));
    }
}
