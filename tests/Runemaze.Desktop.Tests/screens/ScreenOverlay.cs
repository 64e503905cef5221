using System.Text.Json.Nodes;

namespace Runemaze.Desktop.Tests;

/// <summary>
/// Small content overlays that bring a screen up within a few hundred frames of the built-in player:
/// the shipped levels, with no random fill (so a level is won as soon as the player reaches the altar),
/// in dungeons of one level.
/// </summary>
internal static class ScreenOverlay
{
    private static string Shipped(string relative) => Path.Combine(AppContext.BaseDirectory, "content", relative);

    /// <summary>The first level without its name as the tutorial, then the first level itself.</summary>
    public static string UnnamedThenNamed(string folder) => Write(folder, ("unnamed.tmj", Copy("level-1.tmj", 90, null, dropName: true)), "unnamed.tmj", "level-1.tmj");

    /// <summary>The second level with a countdown of two seconds.</summary>
    public static string ShortCountdown(string folder) => Write(folder, ("short.tmj", Copy("level-2.tmj", 82, 2, dropName: false)), "tutorial-1.tmj", "short.tmj");

    /// <summary>A dungeon of the first level alone, so winning it ends the dungeon.</summary>
    public static string OneLevel(string folder) => Write(folder, null, "tutorial-1.tmj", "level-1.tmj");

    private static JsonNode Copy(string level, int index, int? seconds, bool dropName)
    {
        JsonNode map = JsonNode.Parse(File.ReadAllText(Shipped(Path.Combine("levels", level))))!;
        JsonArray properties = map["properties"]!.AsArray();
        foreach (JsonNode? property in properties.ToList())
        {
            string? name = (string?)property!["name"];
            if (name == "levelIndex")
                property["value"] = index;
            else if (name == "timeForLevelInSeconds" && seconds is { } s)
                property["value"] = s;
            else if (name == "levelName" && dropName)
                properties.Remove(property);
        }
        return map;
    }

    private static string Write(string folder, (string File, JsonNode Map)? level, string tutorial, string main)
    {
        Directory.CreateDirectory(Path.Combine(folder, "levels"));
        Directory.CreateDirectory(Path.Combine(folder, "data"));
        if (level is { } own)
            File.WriteAllText(Path.Combine(folder, "levels", own.File), own.Map.ToJsonString());
        File.WriteAllText(Path.Combine(folder, "data", "dungeons.json"), $$"""
            { "dungeons": [
              { "dungeonIndex": 0, "name": "Tutorial", "levels": ["{{tutorial}}"] },
              { "dungeonIndex": 1, "name": "Screens", "levels": ["{{main}}"] }
            ] }
            """);
        return folder;
    }
}
