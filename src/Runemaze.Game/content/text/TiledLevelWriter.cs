/*
 * Turns a text level into the JSON of an editor map with one layer of tile ids and one of objects.
 * Build checks the row widths, makes one rectangle per area character, then one object per marked
 * cell, and last assembles the map with the cells from Gids. Both object passes share one id
 * counter and one count per class, so ids are unique in the map and names are numbered within
 * their class.
 */
using System.Text.Json.Nodes;

namespace Runemaze.Game.Content;

/// <summary>Writes an AsciiLevel as a Tiled 1.8 JSON map using the dungeon tileset (first gid 1).</summary>
public static class TiledLevelWriter
{
    private const int Px = 16;

    public static JsonObject Build(AsciiLevel level)
    {
        // Width is the length of the first row and the loops below index each row up to it, so a
        // shorter row would fail there and a longer one would lose its end.
        foreach (var row in level.Rows)
        {
            if (row.Length != level.Width)
                throw new InvalidOperationException($"{level.File}: row \"{row}\" is {row.Length} wide, not {level.Width}");
        }

        var objects = new JsonArray();
        var nextId = 1;
        var counts = new Dictionary<string, int>();
        int? startTriggerId = null;

        // Areas first, so doors can name their start trigger.
        foreach (var (c, cls) in AreaChars(level))
        {
            var (x0, y0, x1, y1) = Bounds(level, c);
            var id = nextId++;
            if (cls == "start-trigger")
                startTriggerId = id;
            var props = new List<JsonObject>();
            if (cls == "tutorial-trigger")
                props.Add(TiledJson.Property("step", c - '0'));
            // Bounds are inclusive, hence the + 1: columns 2 to 4 give x = 32 and a width of (4 -
            // 2 + 1) * 16 = 48 pixels.
            objects.Add((JsonNode)Rect(id, Name(cls, counts, out _), cls, x0 * Px, y0 * Px, (x1 - x0 + 1) * Px, (y1 - y0 + 1) * Px, props));
        }

        for (var row = 0; row < level.Height; row++)
        {
            for (var col = 0; col < level.Width; col++)
            {
                if (AsciiLevel.CellClass(level.Rows[row][col]) is not { } cls)
                    continue;
                var name = Name(cls, counts, out var index);
                // The callback gets the zero-based index within the class, in reading order, so
                // the second ghost is asked for as ("ghost", 1). ToList makes a new list, so
                // adding the trigger below leaves the callback's own collection alone.
                var props = level.Properties?.Invoke(cls, index).ToList() ?? [];
                // A level without an 's' area has no trigger id, and its doors are written without
                // the reference.
                if (cls == "spawn-door" && startTriggerId is { } trigger)
                    props.Add(TiledJson.ObjectRef("trigger", trigger));
                var item = Rect(nextId++, name, cls, col * Px, row * Px, Px, Px, props);
                if (cls == "spawn-door")
                {
                    // A tile object shows the open door in the editor; Tiled anchors it at its bottom-left corner.
                    item["gid"] = DungeonTileset.DoorOpen + 1;
                    // Replaces the top edge set by Rect with the bottom edge: a door in row 2
                    // moves from y = 32 to y = 48.
                    item["y"] = (row + 1) * Px;
                }

                objects.Add((JsonNode)item);
            }
        }

        return new JsonObject
        {
            ["compressionlevel"] = -1,
            ["height"] = level.Height,
            ["infinite"] = false,
            ["layers"] = new JsonArray
            {
                (JsonNode)new JsonObject
                {
                    ["data"] = new JsonArray(Gids(level).Select(g => (JsonNode)g).ToArray()),
                    ["height"] = level.Height,
                    ["id"] = 1,
                    ["name"] = "floor",
                    ["opacity"] = 1,
                    ["type"] = "tilelayer",
                    ["visible"] = true,
                    ["width"] = level.Width,
                    ["x"] = 0,
                    ["y"] = 0,
                },
                (JsonNode)new JsonObject
                {
                    ["draworder"] = "topdown",
                    ["id"] = 2,
                    ["name"] = "objects",
                    ["objects"] = objects,
                    ["opacity"] = 1,
                    ["type"] = "objectgroup",
                    ["visible"] = true,
                    ["x"] = 0,
                    ["y"] = 0,
                },
            },
            ["nextlayerid"] = 3,
            ["nextobjectid"] = nextId,
            ["orientation"] = "orthogonal",
            ["properties"] = MapProperties(level),
            ["renderorder"] = "right-down",
            ["tiledversion"] = TiledJson.TiledVersion,
            ["tileheight"] = Px,
            ["tilesets"] = new JsonArray { (JsonNode)new JsonObject { ["firstgid"] = 1, ["source"] = "../tilesets/dungeon.tsj" } },
            ["tilewidth"] = Px,
            ["type"] = "map",
            ["version"] = TiledJson.FormatVersion,
            ["width"] = level.Width,
        };
    }

    private static JsonArray MapProperties(AsciiLevel level)
    {
        var props = new JsonArray { (JsonNode)TiledJson.Property("levelIndex", level.LevelIndex), (JsonNode)TiledJson.Property("levelType", level.LevelType) };
        if (level.TimeForLevelInSeconds is { } time)
            props.Add((JsonNode)TiledJson.Property("timeForLevelInSeconds", time));
        if (level.Name is { Length: > 0 } name)
            props.Add((JsonNode)TiledJson.Property("levelName", name));
        return props;
    }

    /// <summary>
    /// Distinct gives one rectangle per character however many cells it fills. Sorting by character
    /// code makes the ids independent of where areas are drawn: digits first, then 'T', then 's'.
    /// </summary>
    private static IEnumerable<(char C, string Cls)> AreaChars(AsciiLevel level) =>
        level.Rows.SelectMany(r => r).Distinct().Where(c => AsciiLevel.AreaClass(c) is not null)
            .Order().Select(c => (c, AsciiLevel.AreaClass(c)!));

    /// <summary>
    /// Finds the smallest rectangle holding every cell drawn with c, gaps included. The character
    /// must occur in the level, as AreaChars ensures, or the starting values come back unchanged.
    /// </summary>
    private static (int X0, int Y0, int X1, int Y1) Bounds(AsciiLevel level, char c)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (var row = 0; row < level.Height; row++)
        {
            for (var col = 0; col < level.Width; col++)
            {
                if (level.Rows[row][col] != c)
                    continue;
                (x0, y0, x1, y1) = (Math.Min(x0, col), Math.Min(y0, row), Math.Max(x1, col), Math.Max(y1, row));
            }
        }

        return (x0, y0, x1, y1);
    }

    /// <summary>
    /// The index counts from 0 and the name from 1, so the first zombie has index 0 and is called
    /// zombie-1.
    /// </summary>
    private static string Name(string cls, Dictionary<string, int> counts, out int index)
    {
        index = counts.GetValueOrDefault(cls);
        counts[cls] = index + 1;
        return $"{cls}-{index + 1}";
    }

    private static JsonObject Rect(int id, string name, string cls, int x, int y, int w, int h, List<JsonObject> props)
    {
        var item = new JsonObject
        {
            ["height"] = h,
            ["id"] = id,
            ["name"] = name,
            ["rotation"] = 0,
            ["type"] = cls,
            ["visible"] = true,
            ["width"] = w,
            ["x"] = x,
            ["y"] = y,
        };
        if (props.Count > 0)
            item["properties"] = new JsonArray(props.Select(p => (JsonNode)p).ToArray());
        return item;
    }

    private static IEnumerable<int> Gids(AsciiLevel level)
    {
        for (var row = 0; row < level.Height; row++)
        {
            for (var col = 0; col < level.Width; col++)
            {
                // The fixed characters are matched before any look is asked. Characters not named
                // here, such as 's' or 'g', become floor, since their object alone marks them;
                // without a look, ',' does too.
                var local = level.Rows[row][col] switch
                {
                    ' ' => -1,
                    '#' => DungeonTileset.Wall,
                    'h' => DungeonTileset.Hedge,
                    'L' or 'S' or 'A' or 'K' => DungeonTileset.Ledge,
                    ',' when level.Look is { } look => look.DetailAt(col, row),
                    _ when level.Look is { } look => look.FloorAt(col, row),
                    _ => FloorVariant(col, row),
                };
                // Adding the first gid, 1, turns local ids into global ones: the -1 of an
                // unpainted cell becomes 0, the empty cell, and Wall 5 becomes 6.
                yield return local + 1;
            }
        }
    }

    // A fixed scatter of plain, cracked and decorated floor so rooms do not look stamped.
    private static int FloorVariant(int col, int row)
    {
        // The mask keeps h between 0 and 65535 even where the mixed value is negative, so the
        // remainders are never below 0. For example h = 73 gives 73 % 23 = 4, which picks a
        // detail: 73 / 23 % 6 = 3, so tile 29.
        var h = ((col * 73856093) ^ (row * 19349663)) & 0xffff;
        return (h % 23) switch
        {
            0 => 1,
            1 => 2,
            2 => 6,
            3 => 7,
            4 => 26 + (h / 23 % 6),
            _ => DungeonTileset.Floor,
        };
    }
}
