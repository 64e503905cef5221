/*
 * Turns a parsed Tiled map into a LevelMap, reporting problems as it goes. Build reads the map
 * properties, then the first tile layer through ReadTiles, then the objects of all object layers
 * through LevelObjectReader. Most faults are reported and built around so that later ones still
 * show; only a missing tile layer or too much object area makes the result null.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Content;

/// <summary>Gives a read Tiled map its game meaning: map properties, painted tiles and typed level objects.</summary>
public static class LevelMapBuilder
{
    public static LevelMap? Build(TiledMap map, ContentProblems problems)
    {
        var file = map.File;
        var mapValues = LevelProperties.Check(map.Properties, LevelSchema.Map, "the map", file, "map", problems);
        // A property that is absent or was refused is not in mapValues, so the fallback here
        // stands in and building can go on.
        var levelIndex = mapValues.TryGetValue("levelIndex", out var index) ? (int)index.Number : 0;
        // Enum.Parse throws on a name the enum lacks, so the texts the schema allows for levelType
        // must match LevelType's members.
        var levelType = mapValues.TryGetValue("levelType", out var type) ? Enum.Parse<LevelType>(type.Text) : LevelType.Basic;
        var time = mapValues.TryGetValue("timeForLevelInSeconds", out var seconds) ? (int)seconds.Number : 180;
        var name = mapValues.TryGetValue("levelName", out var title) ? title.Text : "";

        if (map.TileLayers.Count == 0)
        {
            // When tile layers exist but were refused, saying that the map has none would mislead,
            // so only null is returned.
            if (map.RefusedTileLayers == 0)
                problems.Add(file, "map", "the map has no tile layer");
            return null;
        }

        if (map.TileLayers.Count > 1)
            problems.Add(file, "map", $"the map has {map.TileLayers.Count} tile layers, but a level has exactly one");
        var layer = map.TileLayers[0];
        var (tiles, flips) = ReadTiles(map, layer, problems);

        var objects = new List<LevelObject>();
        var ids = new HashSet<int>();
        var areaCells = 0L;
        foreach (var objectLayer in map.ObjectLayers)
        {
            foreach (var item in objectLayer.Objects)
            {
                // Part cells count as whole ones: an area of 40 by 16 pixels adds 3 * 1 = 3. The
                // sum runs over all object layers and is tested before Read, which lists the cells
                // of an area one by one.
                if (LevelObjectClasses.IsArea(item.Class))
                    areaCells += (long)Math.Ceiling(item.Width / TiledMapReader.TileSize) * (long)Math.Ceiling(item.Height / TiledMapReader.TileSize);
                if (areaCells > ContentLimits.MaxAreaCells)
                {
                    problems.Add(file, "map", $"the areas of its objects cover more than {ContentLimits.MaxAreaCells} cells together");
                    return null;
                }
                // The object is still read after this, so its other problems show in the same run.
                if (!ids.Add(item.Id))
                    problems.Add(file, item.Place, "object id is used twice");
                if (LevelObjectReader.Read(item, map.Height, file, problems) is { } read)
                    objects.Add(read);
            }
        }

        return new LevelMap(file, levelIndex, levelType, time, map.Width, map.Height, layer.Name, tiles, objects, flips) { LevelName = name };
    }

    private static (LevelTile?[] Tiles, TileFlip[] Flips) ReadTiles(TiledMap map, TiledTileLayer layer, ContentProblems problems)
    {
        var reader = new LevelTileReader(map.File, problems);
        var tiles = new LevelTile?[map.Width * map.Height];
        var flips = new TileFlip[map.Width * map.Height];
        for (var row = 0; row < map.Height; row++)
        {
            for (var column = 0; column < map.Width; column++)
            {
                var gid = layer.GidAt(column, row);
                // Id 0 marks an unpainted cell, which stays null in the tiles array.
                if (gid == 0)
                    continue;
                if (map.Resolve(gid) is not { } tile)
                {
                    problems.Add(map.File, $"layer \"{layer.Name}\" cell ({column}, {row})", $"tile id {gid} belongs to no tileset");
                    continue;
                }

                // Tiled counts rows from the top, LevelMap from the bottom. In a map 20 wide and
                // 10 high, column 3 of row 0 goes to (10 - 1 - 0) * 20 + 3 = 183, which is where
                // LevelMap.TileAt looks for cell (3, 9).
                var index = ((map.Height - 1 - row) * map.Width) + column;
                tiles[index] = reader.Read(tile);
                flips[index] = layer.FlipAt(column, row);
                // A wall's picture is picked from its neighbours, so a flip given to it could not be shown.
                if (flips[index] != TileFlip.None && tiles[index]!.RuleTile is { } rule)
                    problems.Add(map.File, $"layer \"{layer.Name}\" cell ({column}, {row})", $"the {rule} tile is flipped or turned, but its picture follows its neighbours; paint it unflipped");
            }
        }

        return (tiles, flips);
    }
}
