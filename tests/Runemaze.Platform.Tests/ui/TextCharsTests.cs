/*
 * Checks that text given to a Text as characters and text given as a string are two views of one
 * value, and that rewriting it at a fixed length costs no heap memory. The allocation test depends
 * on its order: a first write, then the byte count, then the loop.
 */
using Runemaze.TestSupport;
namespace Runemaze.Platform.Tests;

public sealed class TextCharsTests
{
    [Fact]
    public void Characters_written_into_the_buffer_read_back_as_the_text_and_lay_out_alike()
    {
        var text = new Text { text = "old words" };
        text.SetChars("12:34".AsSpan());
        Assert.Equal("12:34", text.Chars.ToString());
        Assert.Equal("12:34", text.text);

        text.text = "plain";
        Assert.Equal("plain", text.Chars.ToString());
        text.SetChars("a much longer line than before".AsSpan());
        Assert.Equal("a much longer line than before", text.text);
        text.SetChars([]);
        Assert.Equal("", text.text);
    }

    [Fact]
    public void Rewriting_the_same_or_new_characters_allocates_nothing()
    {
        var text = new Text();
        Span<char> digits = stackalloc char[5];
        "00:00".AsSpan().CopyTo(digits);
        // This write comes before the count starts, so whatever the first five characters cost
        // stays outside the measured loop.
        text.SetChars(digits);
        long before = ThreadBytes.Start();
        for (int i = 0; i < 1000; i++)
        {
            digits[4] = (char)('0' + (i % 10));
            text.SetChars(digits);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("00:09", text.text);
    }
}
