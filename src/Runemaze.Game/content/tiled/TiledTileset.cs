namespace Runemaze.Game.Content;

/// <summary>A tileset as referenced by a map; File names the external .tsj, or is null when embedded.</summary>
public sealed record TiledTileset(
    int FirstGid,
    string Name,
    string? File,
    int TileCount,
    int Columns,
    int TileWidth,
    int TileHeight,
    string Image,
    IReadOnlyDictionary<int, IReadOnlyList<TiledProperty>> TileProperties)
{
    public IReadOnlyList<TiledProperty> PropertiesOf(int localId) =>
        TileProperties.TryGetValue(localId, out var properties) ? properties : [];
}
