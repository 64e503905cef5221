using Runemaze.Game.Content;
using Runemaze.Game.Tests.Content;
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

/// <summary>
/// Tiny test levels drawn in the game's one text format for levels (<see cref="AsciiLevel"/>: rows
/// top first, '#' wall, '.' floor, 'h' hedge, 'L' ledge, 'S' spawn and 'A' altar on ledges, 'D'
/// door, '*' crystal, 'c' coin, 's' start trigger, 'T' tomb, ...), read as a saved map is read, with
/// the shipped tileset and art, and turned into templates by the game's own level factory. Cell
/// (column, row from the bottom) has its centre at (column + 0.5, row + 0.5). Rows may differ in
/// length: short ones are unpainted to the right.
/// </summary>
internal static class TestLevels
{
    public static Sprite ClosedDoor => ShippedGame.Assets.Sprites["door.closed"];

    public static Sprite OpenDoor => ShippedGame.Assets.Sprites["door.open"];

    public static Template<Level> Level(int levelIndex, LevelType type, params string[] rows) =>
        Level(levelIndex, type, toNextLevel: true, rows);

    public static Template<Level> Level(int levelIndex, LevelType type, bool toNextLevel, params string[] rows) =>
        Level([], levelIndex, type, toNextLevel, rows);

    /// <summary>The level with stand-in builders in place of the game's own for their classes.</summary>
    public static Template<Level> Level(LevelObjectBuilder[] builders, int levelIndex, LevelType type, params string[] rows) =>
        Level(builders, levelIndex, type, toNextLevel: true, rows);

    private static Template<Level> Level(LevelObjectBuilder[] builders, int levelIndex, LevelType type, bool toNextLevel, string[] rows)
    {
        bool authorable = Enum.IsDefined(type);
        LevelMap map = Map(levelIndex, authorable ? type : LevelType.Basic, toNextLevel, rows);
        // A type no map may name still reaches the level in code, and the game must then report nothing.
        if (!authorable)
            map = WithType(map, type);
        return new LevelTemplateFactory(ShippedGame.Assets.Sprites, LevelData.From(ShippedGame.Content), builders).Build(map);
    }

    /// <summary>The level as the loader gives it; checks a finished level would fail (no altar, say) are let pass.</summary>
    public static LevelMap Map(int levelIndex, LevelType type, bool toNextLevel, params string[] rows)
    {
        int width = rows.Max(r => r.Length);
        var text = new AsciiLevel($"level-{levelIndex}.tmj", levelIndex, type.ToString(), null, [.. rows.Select(r => r.PadRight(width))],
            toNextLevel ? null : static (cls, _) => cls == LevelObjectClasses.Altar ? [TiledJson.Property("toNextLevel", false)] : []);
        ContentLoad<LevelMap> load = AsciiLevelReader.Read(text, ShippedContent.Root);
        Assert.True(load.Value is not null, string.Join("\n", load.Problems));
        return load.Value;
    }

    private static LevelMap WithType(LevelMap map, LevelType type)
    {
        var tiles = new LevelTile?[map.Width * map.Height];
        for (int y = 0; y < map.Height; y++)
        {
            for (int x = 0; x < map.Width; x++)
                tiles[(y * map.Width) + x] = map.TileAt(new LevelCell(x, y));
        }
        return new LevelMap(map.File, map.LevelIndex, type, map.TimeForLevelInSeconds, map.Width, map.Height, map.TileLayerName, tiles, map.Objects);
    }

    public static Template<Dungeon> Dungeon(int dungeonIndex, float? coinFillPercent, params Template<Level>[] levels) =>
        new($"dungeon {dungeonIndex}", root =>
        {
            Dungeon dungeon = root.AddComponent<Dungeon>();
            dungeon.dungeonIndex = dungeonIndex;
            dungeon.levels.AddRange(levels);
            if (coinFillPercent is { } percent)
            {
                CollectableFillManager fill = root.AddComponent<CollectableFillManager>();
                fill.cristallPref = TestActors.Cristall;
                fill.coinPref = TestActors.Coin;
                fill.coinFillPercent = percent;
                dungeon.fillManager = fill;
            }
            return dungeon;
        });

    public static Vec2 Centre(int x, int y) => new(x + 0.5f, y + 0.5f);
}
