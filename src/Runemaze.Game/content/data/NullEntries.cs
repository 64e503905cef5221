using System.Collections;
using System.Text.Json.Serialization.Metadata;

namespace Runemaze.Game.Content;

/// <summary>
/// Finds the first null inside a list of the game's data ("levels": [null]): the reader keeps
/// nulls out of members, but not out of list entries, and every check after it expects none.
/// It walks the members the file's build-time reader knows, so it needs no reflection.
/// </summary>
internal static class NullEntries
{
    public static string? First(object value, JsonTypeInfo type) => Walk(value, type, "$", depth: 0);

    private static string? Walk(object value, JsonTypeInfo declared, string place, int depth)
    {
        if (depth > 32 || Data(value, declared.Options) is not { } type)
            return null;
        foreach (JsonPropertyInfo property in type.Properties)
        {
            if (property.Get?.Invoke(value) is not { } member)
                continue;
            var memberPlace = $"{place}.{property.Name}";
            if (member is IList list)
            {
                for (var i = 0; i < list.Count; i++)
                {
                    if (list[i] is not { } entry)
                        return $"{memberPlace}[{i}]";
                    if (Walk(entry, type, $"{memberPlace}[{i}]", depth + 1) is { } inner)
                        return inner;
                }
            }
            else if (Walk(member, type, memberPlace, depth + 1) is { } inner)
            {
                return inner;
            }
        }
        return null;
    }

    // Only the game's own records have members to look into; strings and numbers do not.
    private static JsonTypeInfo? Data(object value, System.Text.Json.JsonSerializerOptions options) =>
        value.GetType().Namespace == typeof(NullEntries).Namespace
        && options.TryGetTypeInfo(value.GetType(), out JsonTypeInfo? type)
        && type.Kind == JsonTypeInfoKind.Object
            ? type
            : null;
}
