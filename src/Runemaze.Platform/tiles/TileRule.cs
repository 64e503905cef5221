namespace Runemaze.Platform;

/// <summary>
/// One rule of a <see cref="RuleTileBase"/>: a code for each of the eight neighbours and the sprite
/// drawn when they all match. Neighbours are listed row by row from the top left, y up:
/// NW, N, NE, W, E, SW, S, SE (the centre is the tile itself and has no code).
/// </summary>
public sealed class TileRule
{
    public const int NeighbourCount = 8;

    private static readonly CellPos[] Offsets =
    [
        new(-1, 1), new(0, 1), new(1, 1),
        new(-1, 0), new(1, 0),
        new(-1, -1), new(0, -1), new(1, -1),
    ];

    private readonly int[] _neighbours;

    public TileRule(Sprite? sprite, params int[] neighbours)
    {
        ArgumentNullException.ThrowIfNull(neighbours);
        if (neighbours.Length != NeighbourCount)
            throw new ArgumentException($"A tile rule has a code for each of the {NeighbourCount} neighbours (NW, N, NE, W, E, SW, S, SE), not {neighbours.Length}.", nameof(neighbours));
        Sprite = sprite;
        _neighbours = (int[])neighbours.Clone();
    }

    public Sprite? Sprite { get; }

    /// <summary>The codes in the order NW, N, NE, W, E, SW, S, SE.</summary>
    public IReadOnlyList<int> Neighbours => _neighbours;

    /// <summary>The cell of neighbour <paramref name="index"/> (0 = NW … 7 = SE) of <paramref name="cell"/>.</summary>
    public static CellPos NeighbourOf(CellPos cell, int index)
    {
        CellPos o = Offsets[index];
        return new CellPos(cell.X + o.X, cell.Y + o.Y, cell.Z);
    }
}
