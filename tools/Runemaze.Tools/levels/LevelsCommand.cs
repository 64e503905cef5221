namespace Runemaze.Tools;

/// <summary>"levels CONTENT_DIR": writes the dungeon tileset description and the shipped levels.</summary>
internal static class LevelsCommand
{
    public static int Run(string contentDir)
    {
        TiledJson.Write(Path.Combine(contentDir, "tilesets", "dungeon.tsj"), DungeonTileset.Build());
        foreach (var level in ShippedLevels.All)
            TiledJson.Write(Path.Combine(contentDir, "levels", level.File), TiledLevelWriter.Build(level));
        Console.WriteLine($"wrote {ShippedLevels.All.Count()} levels and the dungeon tileset under {contentDir}");
        return 0;
    }
}
