namespace Runemaze.GridSearch;

/// <summary>A cell of a <see cref="SquareGrid"/>, compared by value.</summary>
public sealed class Location : IEquatable<Location>
{
    public readonly int x;
    public readonly int y;

    public Location(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    /// <summary>From a point inside a cell: each coordinate rounded down.</summary>
    public Location(float x, float y)
        : this((int)MathF.Floor(x), (int)MathF.Floor(y))
    {
    }

    /// <summary>From a world position: x and y rounded to the nearest integer, a half to the even one; z ignored.</summary>
    public Location(Vec3 position)
        : this((int)MathF.Round(position.X, MidpointRounding.ToEven), (int)MathF.Round(position.Y, MidpointRounding.ToEven))
    {
    }

#pragma warning disable IDE1006 // the name the search's callers know it by
    public Vec3 vector3() => new(x, y, 0);
#pragma warning restore IDE1006

    public bool Equals(Location? other) => other is not null && x == other.x && y == other.y;

    // Anything that is not a cell is simply unequal; throwing here would break any collection that mixes types.
    public override bool Equals(object? obj) => obj is Location other && Equals(other);

    public override int GetHashCode() => unchecked((x * 597) ^ (y * 1173));

    public override string ToString() => $"({x}, {y})";
}
