/*
 * Supplies the pieces of the map format that TiledLevelWriter and DungeonTileset share: custom
 * properties as name, type and value objects, the version strings and the final text.
 * AsciiLevelReader passes the finished map through ToText to get the bytes it reads back.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Runemaze.Game.Content;

/// <summary>Small pieces of Tiled's JSON format as the editor writes it.</summary>
public static class TiledJson
{
    public const string TiledVersion = "1.8.2";
    public const string FormatVersion = "1.8";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, IndentSize = 1 };

    /// <summary>
    /// The overload picks the type label from the argument's static type, so 3 is written as "int"
    /// but 3.0 as "float".
    /// </summary>
    public static JsonObject Property(string name, bool value) => new() { ["name"] = name, ["type"] = "bool", ["value"] = value };

    public static JsonObject Property(string name, int value) => new() { ["name"] = name, ["type"] = "int", ["value"] = value };

    public static JsonObject Property(string name, double value) => new() { ["name"] = name, ["type"] = "float", ["value"] = value };

    public static JsonObject Property(string name, string value) => new() { ["name"] = name, ["type"] = "string", ["value"] = value };

    /// <summary>
    /// The value is the id of another object in the same map.
    /// </summary>
    public static JsonObject ObjectRef(string name, int id) => new() { ["name"] = name, ["type"] = "object", ["value"] = id };

    /// <summary>The text the editor would save: one-space indents and a final line break.</summary>
    public static string ToText(JsonNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.ToJsonString(Indented) + "\n";
    }
}
