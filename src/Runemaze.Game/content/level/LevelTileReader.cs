namespace Runemaze.Game.Content;

/// <summary>Turns a tileset tile's properties into a LevelTile, once per tile, reporting bad properties at the tileset.</summary>
internal sealed class LevelTileReader(string mapFile, ContentProblems problems)
{
    // Keyed by the tileset's place in the map, never by the tileset record itself: hashing the
    // record hashes its name, and a hostile map gives a tileset a name of a megabyte.
    private readonly Dictionary<(int FirstGid, int LocalId), LevelTile> known = [];

    public LevelTile Read(TiledTileRef tile)
    {
        if (known.TryGetValue((tile.Tileset.FirstGid, tile.LocalId), out var cached))
            return cached;
        var file = tile.Tileset.File ?? mapFile;
        var place = tile.Tileset.File is null ? $"tileset \"{tile.Tileset.Name}\" tile {tile.LocalId}" : $"tile {tile.LocalId}";
        var values = LevelProperties.Check(tile.Tileset.PropertiesOf(tile.LocalId), TileSchema.Tile, "tiles", file, place, problems);
        var walkable = values.TryGetValue("walkable", out var w) && w.Flag;
        var ledge = values.TryGetValue("ledge", out var l) && l.Flag;
        var collision = values.TryGetValue("collision", out var c) ? Enum.Parse<TileCollision>(c.Text) : TileCollision.None;
        var rule = values.TryGetValue("ruleTile", out var r) ? r.Text : null;
        if (ledge && !walkable)
            problems.Add(file, place, "a ledge tile must also be walkable (the player stands on ledges)");
        if (walkable && collision != TileCollision.None)
            problems.Add(file, place, $"a walkable tile cannot have the collision \"{collision}\"");
        // The game's sprites know an external tileset by its file name, whatever name the editor gave it.
        var tileset = tile.Tileset.File is { } external ? Path.GetFileNameWithoutExtension(external) : tile.Tileset.Name;
        var result = new LevelTile(tileset, tile.LocalId, walkable, ledge, collision, rule);
        known[(tile.Tileset.FirstGid, tile.LocalId)] = result;
        return result;
    }
}
