using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace Runemaze.Game.Content;

/// <summary>
/// The type of the member a JSON path ("$.dungeons[0].dungeonIndex") leads to, looked up in the file's
/// build-time reader: its errors name the record holding a wrong value, not the type it expected.
/// </summary>
internal static partial class DataMemberType
{
    public static Type? At(JsonTypeInfo root, string path)
    {
        JsonTypeInfo? at = root;
        Type type = root.Type;
        foreach (Match step in Step().Matches(path))
        {
            if (at is null)
                return null;
            if (step.Groups[1].Success)
            {
                JsonPropertyInfo? member = Members(at).FirstOrDefault(m => m.Name == step.Groups[1].Value);
                if (member is null)
                    return null;
                type = member.PropertyType;
            }
            else if (at.ElementType is { } element)
            {
                type = element;
            }
            else
            {
                return null;
            }
            at = root.Options.TryGetTypeInfo(type, out JsonTypeInfo? next) ? next : null;
        }
        return Nullable.GetUnderlyingType(type) ?? type;
    }

    // An abstract record's members and those of each kind derived from it.
    private static IEnumerable<JsonPropertyInfo> Members(JsonTypeInfo type) =>
        type.Properties.Concat((type.PolymorphismOptions?.DerivedTypes ?? []).SelectMany(derived =>
            type.Options.TryGetTypeInfo(derived.DerivedType, out JsonTypeInfo? info) ? info.Properties : []));

    [GeneratedRegex(@"\.([^.\[]+)|\[\d+\]")]
    private static partial Regex Step();
}
