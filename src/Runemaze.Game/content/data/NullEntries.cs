using System.Collections;
using System.Reflection;

namespace Runemaze.Game.Content;

/// <summary>
/// Finds the first null inside a list of the game's data ("levels": [null]): the reader keeps
/// nulls out of members, but not out of list entries, and every check after it expects none.
/// </summary>
internal static class NullEntries
{
    public static string? First(object value) => Walk(value, "$", depth: 0);

    private static string? Walk(object value, string place, int depth)
    {
        if (depth > 32)
            return null;
        foreach (var property in value.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.GetIndexParameters().Length > 0 || property.GetValue(value) is not { } member)
                continue;
            var memberPlace = $"{place}.{property.Name}";
            if (member is IList list)
            {
                for (var i = 0; i < list.Count; i++)
                {
                    if (list[i] is not { } entry)
                        return $"{memberPlace}[{i}]";
                    if (IsData(entry) && Walk(entry, $"{memberPlace}[{i}]", depth + 1) is { } inner)
                        return inner;
                }
            }
            else if (IsData(member) && Walk(member, memberPlace, depth + 1) is { } inner)
            {
                return inner;
            }
        }
        return null;
    }

    private static bool IsData(object value) => value.GetType().Namespace == typeof(NullEntries).Namespace;
}
