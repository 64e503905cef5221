namespace Runemaze.GridSearch;

/// <summary>A rectangle of weighted cells. The weights array is made, all zero, on first use.</summary>
public sealed class SquareGrid
{
    public static readonly Location[] DIRS =
    [
        new(1, 0),
        new(0, -1),
        new(-1, 0),
        new(0, 1),
    ];

    private const float DiagonalFactor = 1.4142135f;

    public int x;
    public int y;
    public int width;
    public int height;
    public TileType[,]? tiles;

    public SquareGrid(int x, int y, int width, int height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    // The upper bounds are the width and height themselves, not x + width.
    public bool InBounds(Location id) => x <= id.x && id.x < width && y <= id.y && id.y < height;

    public bool Passable(Location id) => Tiles()[id.x, id.y] != TileType.Wall;

    /// <summary>The weight of the cell entered, scaled by the square root of two for a diagonal step.</summary>
    public float Cost(Location a, Location b)
    {
        var weight = (float)Tiles()[b.x, b.y];
        return AStarSearch.Heuristic(a, b) == 2f ? weight * DiagonalFactor : weight;
    }

    public IEnumerable<Location> Neighbors(Location id)
    {
        foreach (var dir in DIRS)
        {
            var next = new Location(id.x + dir.x, id.y + dir.y);
            if (InBounds(next) && Passable(next))
                yield return next;
        }
    }

    private TileType[,] Tiles() => tiles ??= new TileType[width, height];
}
