using System.Text;

namespace Runemaze.Platform;

// Makes a message safe to print as one line whatever text from a file it quotes: line breaks,
// control characters and lone surrogates are escaped, a long quoted run is cut short, and the
// whole is bounded. Text already short and clean comes back as it is.
public static class OneLineText
{
    public const int MaxQuotedCharacters = 160;
    public const int MaxCharacters = 400;

    public static string Of(string text, int maxCharacters = MaxCharacters)
    {
        if (text.Length <= MaxQuotedCharacters && IsClean(text))
            return text;

        var line = new StringBuilder(Math.Min(text.Length, maxCharacters) + 8);
        var inQuote = false;
        var quoted = 0;
        var cut = false;
        for (var i = 0; i < text.Length && line.Length < maxCharacters; i++)
        {
            var c = text[i];
            // A quote opens only where a quoted name can begin, so a lone quote character inside
            // other text (the JSON parser's '"') does not turn the rest of the line into a quote.
            if (c == '"' && (inQuote || i == 0 || text[i - 1] is ' ' or '(' or '[' or '{' or ':' or '=' or ','))
            {
                if (inQuote && cut)
                    line.Append("...");
                inQuote = !inQuote;
                quoted = 0;
                cut = false;
                line.Append(c);
                continue;
            }
            if (inQuote && ++quoted > MaxQuotedCharacters)
            {
                cut = true;
                continue;
            }
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                line.Append(c).Append(text[++i]);
                continue;
            }
            if (IsUnsafe(c))
                line.Append(c switch { '\n' => "\\n", '\r' => "\\r", '\t' => "\\t", _ => $"\\u{(int)c:x4}" });
            else
                line.Append(c);
        }
        if (line.Length >= maxCharacters)
            line.Append("...");
        return line.ToString();
    }

    private static bool IsClean(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
                continue;
            }
            if (IsUnsafe(c))
                return false;
        }
        return true;
    }

    private static bool IsUnsafe(char c) => char.IsControl(c) || char.IsSurrogate(c) || c is '\u2028' or '\u2029';
}
