using Runemaze.Platform;

namespace Runemaze.Game.Content;

/// <summary>
/// The tile assets a level's cells are painted with, one per tileset tile, shared by every level. Wall
/// tiles, whatever variant the author painted, are one <see cref="WallTile"/> that picks the joined
/// variant (tile 8 + side mask) from its four side neighbours.
/// </summary>
public sealed class LevelTileAssets(SpriteAtlas atlas)
{
    public const string WallFamily = "wall";

    // The first of the sixteen wall variants; id = WallVariantBase + N 1 + E 2 + S 4 + W 8.
    public const int WallVariantBase = 8;

    private readonly Dictionary<(string Tileset, int Id), TileAsset> _plain = [];
    private readonly Dictionary<string, WallTile> _walls = new(StringComparer.Ordinal);

    public TileAsset For(LevelTile tile)
    {
        if (string.Equals(tile.RuleTile, WallFamily, StringComparison.Ordinal))
            return Wall(tile.Tileset, tile.Collision);
        if (!_plain.TryGetValue((tile.Tileset, tile.LocalId), out TileAsset? asset))
        {
            asset = new TileAsset
            {
                name = $"{tile.Tileset}#{tile.LocalId}",
                sprite = atlas.Tile(tile.Tileset, tile.LocalId),
                collisionLayer = LayerOf(tile.Collision),
            };
            _plain[(tile.Tileset, tile.LocalId)] = asset;
        }
        return asset;
    }

    private WallTile Wall(string tileset, TileCollision collision)
    {
        if (!_walls.TryGetValue(tileset, out WallTile? wall))
            _walls[tileset] = wall = NewWall(tileset, collision);
        return wall;
    }

    // Apart from the look-up: a lambda capturing the tileset makes its closure as the method is
    // entered, and the look-up runs for every wall cell of every level start.
    private WallTile NewWall(string tileset, TileCollision collision) => new()
    {
        name = $"{tileset}#wall",
        sprite = atlas.Tile(tileset, WallVariantBase),
        collisionLayer = LayerOf(collision == TileCollision.None ? TileCollision.Wall : collision),
        rules = SideRules.All(mask => atlas.Tile(tileset, WallVariantBase + mask)),
    };

    private static int? LayerOf(TileCollision collision) => collision switch
    {
        TileCollision.Wall => Layers.Wall,
        TileCollision.Hedge => Layers.Hedge,
        _ => null,
    };
}
