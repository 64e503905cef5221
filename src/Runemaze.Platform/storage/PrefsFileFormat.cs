using System.Text;
using System.Text.Json;

namespace Runemaze.Platform;

// prefs.json is one JSON object of key -> integer; anything else counts as corrupt.
internal static class PrefsFileFormat
{
    public static bool TryParse(string text, Dictionary<string, int> values)
    {
        values.Clear();
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return false;
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out var value))
                {
                    values.Clear();
                    return false;
                }
                values[property.Name] = value;
            }
            return true;
        }
        catch (JsonException)
        {
            values.Clear();
            return false;
        }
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
