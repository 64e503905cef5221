/*
 * Writes the tileset description and then one map for each entry of ShippedLevels.All, passing
 * every built JSON node through Write, which replaces whatever the file held.
 */
using Runemaze.Game.Content;

namespace Runemaze.Tools;

/// <summary>"levels CONTENT_DIR": writes the dungeon tileset description and the shipped levels.</summary>
internal static class LevelsCommand
{
    public static int Run(string contentDir)
    {
        Write(Path.Combine(contentDir, "tilesets", "dungeon.tsj"), DungeonTileset.Build());
        foreach (var level in ShippedLevels.All)
            Write(Path.Combine(contentDir, "levels", level.File), TiledLevelWriter.Build(level));
        Console.WriteLine($"wrote {ShippedLevels.All.Count()} levels and the dungeon tileset under {contentDir}");
        return 0;
    }

    private static void Write(string path, System.Text.Json.Nodes.JsonNode node)
    {
        // WriteAllText does not create folders, so tilesets/ and levels/ must exist first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, TiledJson.ToText(node));
    }
}
