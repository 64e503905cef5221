namespace Runemaze.Game.Content;

/// <summary>
/// A finite orthogonal Tiled map, read but not yet given any game meaning. RefusedTileLayers counts the
/// tile layers left out because their problems are already reported.
/// </summary>
public sealed record TiledMap(
    string File,
    int Width,
    int Height,
    int TileWidth,
    int TileHeight,
    IReadOnlyList<TiledProperty> Properties,
    IReadOnlyList<TiledTileLayer> TileLayers,
    IReadOnlyList<TiledObjectLayer> ObjectLayers,
    IReadOnlyList<TiledTileset> Tilesets,
    int RefusedTileLayers = 0)
{
    // Global id 0 is an empty cell; otherwise the tileset with the largest first gid not above it.
    public TiledTileRef? Resolve(uint gid)
    {
        if (gid == 0)
            return null;
        TiledTileset? owner = null;
        foreach (var tileset in Tilesets)
        {
            if (tileset.FirstGid <= gid && (owner is null || tileset.FirstGid > owner.FirstGid))
                owner = tileset;
        }

        if (owner is null)
            return null;
        var local = (long)gid - owner.FirstGid;
        return local < owner.TileCount ? new TiledTileRef(owner, (int)local) : null;
    }
}
