namespace Runemaze.Game;

/// <summary>
/// Register keys match only when both floats are equal: tile centres sit on half units and movers add
/// whole steps to them, so a walkable target is always bit-for-bit a tile's position.
/// </summary>
public sealed class ExactPositionComparer : IEqualityComparer<Vec2>
{
    public static readonly ExactPositionComparer Instance = new();

    private ExactPositionComparer()
    {
    }

    public bool Equals(Vec2 x, Vec2 y) => x.X == y.X && x.Y == y.Y;

    // 0 and -0 are equal, so they must hash alike; float's own hash already does that.
    public int GetHashCode(Vec2 obj) => HashCode.Combine(obj.X, obj.Y);
}
