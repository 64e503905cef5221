namespace Runemaze.Platform;

/// <summary>Integer cell coordinate of a tile layer.</summary>
public readonly record struct CellPos(int X, int Y, int Z = 0)
{
    public override string ToString() => $"({X}, {Y}, {Z})";
}
