namespace Runemaze.Game.Content;

/// <summary>
/// A painted tile and what its tileset says of it. Walkable tiles get a movable-tile marker;
/// a ledge is walkable for the player only. RuleTile names the auto-tiling family ("wall") whose
/// variant the game picks from the neighbours, or is null for a plain tile.
/// </summary>
public sealed record LevelTile(string Tileset, int LocalId, bool Walkable, bool Ledge, TileCollision Collision, string? RuleTile)
{
    public bool WalkableForEnemies => Walkable && !Ledge;
}
