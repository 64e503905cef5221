/*
 * Turns a JSON file into a typed object, or into a problem and null. Bytes are loaded, checked as
 * text, deserialized, then searched for null list entries, each stage running only if the one
 * before succeeded. Serializer exceptions are translated into short messages by matching their
 * English wording, so the patterns at the end depend on the runtime's texts.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace Runemaze.Game.Content;

/// <summary>
/// Reads the game's JSON data strictly: unknown members, missing required members, nulls and wrong types are
/// problems placed at their JSON path. Reading stops at the first such fault in a file.
/// </summary>
public static partial class GameDataReader
{
    /// <summary>Reads one data file with its build-time reader (<see cref="GameDataJson"/>).</summary>
    public static T? Read<T>(string path, string file, JsonTypeInfo<T> type, ContentProblems problems)
        where T : class
    {
        if (ContentFile.Read(path, file, "$", problems) is not { } bytes)
            return null;
        if (!JsonText.IsReadableText(bytes, file, problems))
            return null;
        try
        {
            var value = JsonSerializer.Deserialize(bytes, type);
            // The text "null" deserializes without an exception, so it needs its own test. Null
            // list entries also get past the serializer: "levels": [null] in the first dungeon is
            // placed at $.dungeons[0].levels[0].
            if (value is null)
                problems.Add(file, "$", "the file holds null");
            else if (NullEntries.First(value, type) is { } place)
            {
                problems.Add(file, place, "an entry must not be null");
                return null;
            }
            return value;
        }
        catch (JsonException e)
        {
            var (place, what) = Explain(e, type);
            problems.Add(file, place, what);
            return null;
        }
        catch (NotSupportedException e)
        {
            // Raised for an entry whose abstract type cannot be created; this exception carries no
            // JSON path, hence the root as its place.
            problems.Add(file, "$", Polymorphism(e.Message));
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException or OverflowException)
        {
            problems.Add(file, "$", e.Message);
            return null;
        }
    }

    /// <summary>
    /// Syntax errors are sorted out first, then the message is tried against each pattern. Wording
    /// that matches none falls through to the general reason at the end, so a changed runtime text
    /// costs clarity but not the report.
    /// </summary>
    private static (string Place, string What) Explain(JsonException e, JsonTypeInfo type)
    {
        var path = e.Path ?? "$";
        var message = e.Message;
        // Syntax errors come from the reader, wrapped by the serializer.
        if (e.InnerException is JsonException || (e.InnerException is null && e.Path is null))
            return (JsonText.Where(e), $"malformed JSON: {JsonText.Reason(e)}");
        if (Unmapped().Match(message) is { Success: true } unmapped)
            return (path, $"unknown member \"{unmapped.Groups[1].Value}\"");
        if (Missing().Match(message) is { Success: true } missing)
            return (path, $"missing required member {Quote(missing.Groups[1].Value)}");
        if (NullValue().Match(message) is { Success: true } nulled)
            return (path, $"\"{nulled.Groups[1].Value}\" must not be null");
        // The message may name the enclosing record, so the path is followed to the member's own
        // type first. Text in $.dungeons[0].dungeonIndex leads to System.Int32 and reads "expected
        // an integer".
        if (Convert().Match(message) is { Success: true } convert)
            return (path, $"wrong type: expected {Expected(DataMemberType.At(type, path)?.FullName ?? convert.Groups[1].Value)}");
        if (Discriminator().Match(message) is { Success: true } kind)
            return (path, $"unknown kind \"{kind.Groups[1].Value}\"");
        return (path, JsonText.Reason(e));
    }

    /// <summary>
    /// The kinds are spelled out by hand and must be kept in step with the derived types declared
    /// on AbilityData.
    /// </summary>
    private static string Polymorphism(string message) =>
        message.Contains("abstract", StringComparison.Ordinal) ? "missing \"kind\" of an entry (boots, coat or time)" : message;

    /// <summary>
    /// Turns 'name', 'levels' into "name", "levels".
    /// </summary>
    private static string Quote(string names) => string.Join(", ", names.Split(", ").Select(n => $"\"{n.Trim('\'')}\""));

    private static string Expected(string type) => type switch
    {
        _ when type.StartsWith("System.Int", StringComparison.Ordinal) => "an integer",
        "System.Single" or "System.Double" => "a number",
        "System.String" => "a string",
        "System.Boolean" => "true or false",
        _ when type.Contains("IReadOnlyList", StringComparison.Ordinal) || type.Contains("List", StringComparison.Ordinal) => "an array",
        _ => "an object",
    };

    [GeneratedRegex("The JSON property '([^']*)' could not be mapped")]
    private static partial Regex Unmapped();

    [GeneratedRegex("missing required properties including: (.*)\\.")]
    private static partial Regex Missing();

    [GeneratedRegex("property or field '([^']*)' on type .* doesn't allow (setting|getting) null")]
    private static partial Regex NullValue();

    /// <summary>
    /// A dot is taken only when more of the name follows, so the full stop after "System.Int32."
    /// stays out of the match.
    /// </summary>
    [GeneratedRegex("could not be converted to ([^\\s.]+(\\.[^\\s.]+)*)")]
    private static partial Regex Convert();

    [GeneratedRegex("unrecognized type discriminator id '([^']*)'")]
    private static partial Regex Discriminator();
}
