using System.Text.Json;
using System.Text.RegularExpressions;

namespace Runemaze.Game.Content;

/// <summary>
/// Parses a JSON file into a document, turning syntax errors into a problem with line and column,
/// and refusing a file whose names or texts cannot be read as text (a lone surrogate escape such as
/// "\ud800", or bytes that are not UTF-8), which every later read of them would trip over.
/// </summary>
internal static partial class JsonText
{
    public const int MaxDepth = 64;

    private static readonly JsonDocumentOptions Options = new() { MaxDepth = MaxDepth };

    public static JsonDocument? Parse(byte[] bytes, string file, ContentProblems problems)
    {
        try
        {
            var document = JsonDocument.Parse(bytes, Options);
            if (IsReadableText(bytes, file, problems))
                return document;
            document.Dispose();
            return null;
        }
        catch (JsonException e)
        {
            problems.Add(file, Where(e), $"malformed JSON: {Reason(e)}");
            return null;
        }
    }

    // Reports the first name or text that is not valid text, at its line and column. A file that
    // is not JSON at all passes here: its parser says why.
    public static bool IsReadableText(byte[] bytes, string file, ContentProblems problems)
    {
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = MaxDepth });
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType is not (JsonTokenType.String or JsonTokenType.PropertyName) || !MayBeInvalid(ref reader))
                    continue;
                try
                {
                    reader.GetString();
                }
                catch (InvalidOperationException)
                {
                    var what = reader.TokenType == JsonTokenType.PropertyName ? "a member name" : "a text";
                    problems.Add(file, LineAndColumn(bytes, (int)reader.TokenStartIndex), $"{what} is not valid text (a lone surrogate escape or bytes that are not UTF-8)");
                    return false;
                }
            }
        }
        catch (JsonException)
        {
            return true;
        }
        return true;
    }

    // Plain ASCII without escapes always reads.
    private static bool MayBeInvalid(ref Utf8JsonReader reader)
    {
        if (reader.ValueIsEscaped || reader.HasValueSequence)
            return true;
        foreach (var b in reader.ValueSpan)
        {
            if (b >= 0x80)
                return true;
        }
        return false;
    }

    private static string LineAndColumn(byte[] bytes, int offset)
    {
        var line = 1;
        var lineStart = 0;
        for (var i = 0; i < offset && i < bytes.Length; i++)
        {
            if (bytes[i] == (byte)'\n')
            {
                line++;
                lineStart = i + 1;
            }
        }
        return $"line {line}, column {offset - lineStart + 1}";
    }

    public static string Where(JsonException e) =>
        e.LineNumber is { } line ? $"line {line + 1}, column {(e.BytePositionInLine ?? 0) + 1}" : "$";

    // The runtime's message repeats the position after the reason; the place already says it. The
    // runtime quotes the text it stopped at in single quotes, which can run on for a whole file.
    public static string Reason(JsonException e)
    {
        var message = e.Message;
        var cut = message.Length;
        foreach (var marker in new[] { " Path:", " LineNumber:" })
        {
            var at = message.IndexOf(marker, StringComparison.Ordinal);
            if (at >= 0)
                cut = Math.Min(cut, at);
        }

        return LongQuote().Replace(message[..cut].TrimEnd(), "'$1...'");
    }

    [GeneratedRegex("(?s)^'(.{24}).+?'(?= is )")]
    private static partial Regex LongQuote();
}
