/*
 * Wraps one JSON element so that a caller can take typed members from it and get null, usually
 * with a reported problem, where a member is unusable. The typed getters first ask Member for a
 * present, non-null value, then test its JSON kind and pass a mismatch to Wrong. File and place
 * are fixed at construction and label what is reported. The element is a view into its
 * JsonDocument, so read it before that document is disposed.
 */
using System.Text.Json;

namespace Runemaze.Game.Content;

/// <summary>Reads members of one JSON object, reporting missing or mistyped ones at a named place.</summary>
internal readonly struct JsonFields(JsonElement element, string file, string place, ContentProblems problems)
{
    public JsonElement Element => element;

    /// <summary>
    /// The kind test comes first because TryGetProperty throws on anything but an object. Unlike
    /// the getters, this also says yes to a member holding an explicit null.
    /// </summary>
    public bool Has(string name) => element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out _);

    public int? Int(string name, bool required = true)
    {
        if (!Member(name, required, out var value))
            return null;
        // TryGetInt32 refuses fractions and values beyond the int range, so 1.5 and 3000000000
        // both end in Wrong. Passing required as false excuses only absence, not a wrong type.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var result))
            return result;
        Wrong(name, "an integer", value);
        return null;
    }

    public double? Number(string name, bool required = true)
    {
        if (!Member(name, required, out var value))
            return null;
        // An oversized literal such as 1e999 can parse as infinity, which the finite test turns
        // into a problem.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var result) && double.IsFinite(result))
            return result;
        Wrong(name, "a number", value);
        return null;
    }

    public bool? Bool(string name, bool required = true)
    {
        if (!Member(name, required, out var value))
            return null;
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
            return value.GetBoolean();
        Wrong(name, "true or false", value);
        return null;
    }

    public string? String(string name, bool required = true)
    {
        if (!Member(name, required, out var value))
            return null;
        if (value.ValueKind == JsonValueKind.String)
            return value.GetString();
        Wrong(name, "a string", value);
        return null;
    }

    public JsonElement? Array(string name, bool required = true)
    {
        if (!Member(name, required, out var value))
            return null;
        if (value.ValueKind == JsonValueKind.Array)
            return value;
        Wrong(name, "an array", value);
        return null;
    }

    private bool Member(string name, bool required, out JsonElement value)
    {
        // An explicit null counts as missing: it is reported when required and passed over
        // silently when optional.
        if (element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out value) && value.ValueKind != JsonValueKind.Null)
            return true;
        value = default;
        if (required)
            problems.Add(file, place, $"missing \"{name}\"");
        return false;
    }

    private void Wrong(string name, string expected, JsonElement value) =>
        problems.Add(file, place, $"\"{name}\" must be {expected}, not {Describe(value)}");

    public static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"the string \"{value.GetString()}\"",
        JsonValueKind.Number => $"the number {value.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        _ => "null",
    };
}
