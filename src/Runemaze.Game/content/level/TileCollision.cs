namespace Runemaze.Game.Content;

/// <summary>The collision layer a painted tile puts its cell on (tile property "collision").</summary>
public enum TileCollision
{
    None,
    Wall,
    Hedge,
}
