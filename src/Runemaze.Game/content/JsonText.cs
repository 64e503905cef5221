using System.Text.Json;

namespace Runemaze.Game.Content;

/// <summary>Parses a JSON file into a document, turning syntax errors into a problem with line and column.</summary>
internal static class JsonText
{
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 64 };

    public static JsonDocument? Parse(byte[] bytes, string file, ContentProblems problems)
    {
        try
        {
            return JsonDocument.Parse(bytes, Options);
        }
        catch (JsonException e)
        {
            problems.Add(file, Where(e), $"malformed JSON: {Reason(e)}");
            return null;
        }
    }

    public static string Where(JsonException e) =>
        e.LineNumber is { } line ? $"line {line + 1}, column {(e.BytePositionInLine ?? 0) + 1}" : "$";

    // The runtime's message repeats the position after the reason; the place already says it.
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

        return message[..cut].TrimEnd();
    }
}
