using System.Globalization;
using System.Text;

namespace Runemaze.Platform;

// Text from a file quoted inside a one-line message: line breaks, control characters and lone
// surrogates are escaped, and a long text is cut, so a hostile name can neither split a line nor
// make it huge.
public static class QuotedText
{
    public const int DefaultMaxCharacters = 48;

    public static string Of(string? text, int maxCharacters = DefaultMaxCharacters)
    {
        if (text is null)
            return "null";
        var quoted = new StringBuilder(Math.Min(text.Length, maxCharacters) + 16);
        quoted.Append('"');
        var shown = 0;
        var i = 0;
        for (; i < text.Length && shown < maxCharacters; i++, shown++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                quoted.Append(c).Append(text[++i]);
                continue;
            }
            AppendEscaped(quoted, c);
        }
        quoted.Append('"');
        if (i < text.Length)
            quoted.Append(CultureInfo.InvariantCulture, $"... ({text.Length} characters)");
        return quoted.ToString();
    }

    private static void AppendEscaped(StringBuilder quoted, char c)
    {
        switch (c)
        {
            case '"':
                quoted.Append("\\\"");
                return;
            case '\\':
                quoted.Append("\\\\");
                return;
            case '\n':
                quoted.Append("\\n");
                return;
            case '\r':
                quoted.Append("\\r");
                return;
            case '\t':
                quoted.Append("\\t");
                return;
        }
        if (char.IsControl(c) || char.IsSurrogate(c) || c is '\u2028' or '\u2029' or '\u0085')
            quoted.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
        else
            quoted.Append(c);
    }
}
