namespace Runemaze.Game;

/// <summary>On a tile: who may enter it. On a mover: which tiles it may enter (see <see cref="GridMap.TileIsMovable"/>).</summary>
public enum MovableType
{
    Player = 0,
    All = 1,
}
