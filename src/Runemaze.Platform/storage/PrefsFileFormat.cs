using System.Text;
using System.Text.Json;

namespace Runemaze.Platform;

// prefs.json is one JSON object of key -> integer. Reading keeps every well-formed integer key
// and tells what else was found, so one damaged entry never costs the player the others.
internal static class PrefsFileFormat
{
    // The game writes a handful of keys; anything near this size was not written by it.
    public const int MaxBytes = 1024 * 1024;

    private static readonly JsonReaderOptions ReaderOptions = new() { MaxDepth = 64 };

    public static PrefsReading Read(string text, Dictionary<string, int> values)
    {
        values.Clear();
        var dropped = new List<string>();
        var bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes, ReaderOptions);
        string? pendingKey = null;
        var pendingValue = 0;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return new PrefsReading("is not a JSON object", dropped);
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                Commit(values, ref pendingKey, pendingValue);
                var key = KeyOf(ref reader);
                reader.Read();
                if (key is not null && reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value))
                {
                    // Kept only once the next token has been read: a file cut inside a number
                    // ("coin": 12 from 12345) must not pass the shortened number off as stored.
                    pendingKey = key;
                    pendingValue = value;
                    continue;
                }
                dropped.Add(key is null ? "(a key that is not valid text)" : QuotedText.Of(key));
                reader.Skip();
            }
            Commit(values, ref pendingKey, pendingValue);
            if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
                return new PrefsReading("is not a single JSON object", dropped);
        }
        catch (JsonException error)
        {
            return new PrefsReading($"is not valid JSON ({FirstSentence(error.Message)})", dropped);
        }

        return new PrefsReading(null, dropped);
    }

    private static void Commit(Dictionary<string, int> values, ref string? pendingKey, int pendingValue)
    {
        if (pendingKey is not null)
            values[pendingKey] = pendingValue;
        pendingKey = null;
    }

    // A key holding a lone surrogate escape ("\ud800") cannot be turned into text.
    private static string? KeyOf(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static string FirstSentence(string message)
    {
        var end = message.IndexOf(". ", StringComparison.Ordinal);
        return (end < 0 ? message : message[..end]).ReplaceLineEndings(" ");
    }

    public static string Format(Dictionary<string, int> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            // A stable key order keeps the file easy to compare by eye.
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
                writer.WriteNumber(key, values[key]);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}

// What reading prefs.json found: the fault of the file as a whole (null when it is one object) and
// the keys it dropped, already quoted for a log line.
internal readonly record struct PrefsReading(string? Fault, IReadOnlyList<string> DroppedKeys)
{
    public bool IsClean => Fault is null && DroppedKeys.Count == 0;
}
