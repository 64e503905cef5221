namespace Runemaze.Game.Content;

/// <summary>A cell of a level in game coordinates: x to the right, y up, cell (0, 0) at the bottom left.</summary>
public readonly record struct LevelCell(int X, int Y)
{
    public Vec2 Centre => new(X + 0.5f, Y + 0.5f);

    public override string ToString() => $"({X}, {Y})";
}
