/*
 * Converts the custom properties of a map, object or tile into typed values. Read fetches the
 * array and limits its length, ReadOne checks each entry against its declared type, and Read then
 * drops repeated names. Faults never refuse the owner: callers get the entries that passed,
 * possibly none.
 */
using System.Text.Json;

namespace Runemaze.Game.Content;

/// <summary>Reads a Tiled "properties" array into typed properties; bad entries become problems and are skipped.</summary>
internal static class TiledPropertyReader
{
    public static IReadOnlyList<TiledProperty> Read(JsonElement owner, string file, string place, ContentProblems problems)
    {
        var array = new JsonFields(owner, file, place, problems).Array("properties", required: false);
        if (array is not { } entries)
            return [];
        if (entries.GetArrayLength() > ContentLimits.MaxProperties)
        {
            problems.Add(file, place, $"more than {ContentLimits.MaxProperties} properties");
            return [];
        }

        var result = new List<TiledProperty>();
        // Names differ by case, so "Speed" and "speed" are two properties. The first valid entry
        // wins; a bad one does not claim its name.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in entries.EnumerateArray())
        {
            if (ReadOne(entry, file, place, problems) is { } property)
            {
                if (!names.Add(property.Name))
                    problems.Add(file, place, $"property \"{property.Name}\" is set twice");
                else
                    result.Add(property);
            }
        }

        return result;
    }

    private static TiledProperty? ReadOne(JsonElement entry, string file, string place, ContentProblems problems)
    {
        var fields = new JsonFields(entry, file, place, problems);
        var name = fields.String("name");
        if (name is null)
            return null;
        // An entry without a type counts as a string.
        var typeName = fields.String("type", required: false) ?? "string";
        if (!entry.TryGetProperty("value", out var value))
        {
            problems.Add(file, place, $"property \"{name}\" has no value");
            return null;
        }

        // Fills only the slot that fits the type; the others keep their defaults.
        TiledProperty? Make(TiledPropertyType type, string text = "", double number = 0, bool flag = false) =>
            new(name, type, text, number, flag);

        switch (typeName)
        {
            // The guard covers all three names, so a color holding a number falls through to the
            // mismatch case below.
            case "string" or "color" or "file" when value.ValueKind == JsonValueKind.String:
                var kind = typeName switch { "color" => TiledPropertyType.Color, "file" => TiledPropertyType.File, _ => TiledPropertyType.String };
                return Make(kind, text: value.GetString() ?? "");
            case "int" or "object" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var whole):
                return Make(typeName == "int" ? TiledPropertyType.Int : TiledPropertyType.Object, number: whole);
            // A number such as 1e999 can parse as infinity, which the finite test refuses.
            case "float" when value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var real) && double.IsFinite(real):
                return Make(TiledPropertyType.Float, number: real);
            case "bool" when value.ValueKind is JsonValueKind.True or JsonValueKind.False:
                return Make(TiledPropertyType.Bool, flag: value.GetBoolean());
            // Reached when a known type failed its guard above, such as an int of 3.5; unknown
            // types go to default.
            case "string" or "color" or "file" or "int" or "object" or "float" or "bool":
                problems.Add(file, place, $"property \"{name}\" of type {typeName} has the value {JsonFields.Describe(value)}");
                return null;
            default:
                problems.Add(file, place, $"property \"{name}\" has the type \"{typeName}\", which the game does not read");
                return null;
        }
    }
}
