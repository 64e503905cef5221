using Runemaze.Platform;

namespace Runemaze.Game;

// Rebuilding both views for the level now on the tile layer.
public sealed partial class GridMap
{
    public void Starter()
    {
        if (tilemap.IsGone())
            tilemap = GetComponentInChildren<TileLayer>();
        FillHashMap();
        nodeDiameter = nodeRadius * 2f;
        gridSizeX = GridRound.ToInt(gridWorldSize.X / nodeDiameter);
        gridSizeY = GridRound.ToInt(gridWorldSize.Y / nodeDiameter);
        TakeKeptGrid();
        // The grid keeps its size from level to level: its nodes and the search's layout are laid
        // over again rather than made anew, so a level start does not build a grid's worth of objects.
        if (CreateGrid() && _searchSpace is { } space && space.Source == Grid)
            space.ReadObstacles();
        else
            _searchSpace = new SearchSpace(Grid!);
    }

    // Grids of the sizes met before, each with its search layout, kept for the next level of that size:
    // a dungeon goes round a few sizes, and a grid of another size would otherwise be made anew.
    // The endless dungeon meets many; a few are enough to keep.
    private const int KeptSizes = 16;
    private readonly Dictionary<(int X, int Y), (Node2D[,] Grid, SearchSpace Space)> _keptGrids = [];

    private void TakeKeptGrid()
    {
        if (Grid is not { } current || (current.GetLength(0) == gridSizeX && current.GetLength(1) == gridSizeY))
            return;
        var size = (current.GetLength(0), current.GetLength(1));
        if (_searchSpace is { } space && space.Source == current && (_keptGrids.Count < KeptSizes || _keptGrids.ContainsKey(size)))
            _keptGrids[size] = (current, space);
        if (_keptGrids.Remove((gridSizeX, gridSizeY), out (Node2D[,] Grid, SearchSpace Space) kept))
            (Grid, _searchSpace) = kept;
    }

    private void FillHashMap()
    {
        hashtableMap.Clear();
        TileLayer layer = CurrentLayer();
        _markerBuffer.Clear();
        layer.Entity.GetComponentsInChildren(_markerBuffer);
        foreach (MovableTile tile in _markerBuffer)
        {
            Vec3 p = tile.Entity.Position;
            var key = new Vec2(p.X, p.Y);
            // A second marker on the same exact position stops the build, with the register part
            // filled and the node grid not yet replaced.
            if (!hashtableMap.TryAdd(key, tile))
            {
                _markerBuffer.Clear();
                throw new InvalidOperationException(
                    $"Two movable tiles stand at ({key.X}, {key.Y}): '{hashtableMap[key].Name}' and '{tile.Name}'; a level may have one per cell.");
            }
        }
        _markerBuffer.Clear();
    }

    // True when the nodes of the grid before were reused.
    private bool CreateGrid()
    {
        TileLayer layer = CurrentLayer();
        bool reuse = Grid is { } before && before.GetLength(0) == gridSizeX && before.GetLength(1) == gridSizeY;
        if (!reuse)
            Grid = new Node2D[gridSizeX, gridSizeY];
        Node2D[,] grid = Grid!;
        worldBottomLeft = Entity.Position - Vec3.UnitX * gridWorldSize.X / 2f - Vec3.UnitY * gridWorldSize.Y / 2f;
        for (int x = 0; x < gridSizeX; x++)
        {
            for (int y = 0; y < gridSizeY; y++)
            {
                Vec3 worldPoint = worldBottomLeft
                    + Vec3.UnitX * (x * nodeDiameter + nodeRadius)
                    + Vec3.UnitY * (y * nodeDiameter + nodeRadius);
                Node2D node;
                if (reuse)
                {
                    node = grid[x, y];
                    node.Clear(worldPoint);
                }
                else
                {
                    node = new Node2D(false, worldPoint, x, y);
                    grid[x, y] = node;
                }
                // Painted cells block the search unless everybody may walk there; bare cells never do.
                node.SetObstacle(layer.HasTile(layer.WorldToCell(worldPoint))
                    && !TileIsMovable(new Vec2(worldPoint.X, worldPoint.Y), MovableType.All));
            }
        }
        return reuse;
    }

    private TileLayer CurrentLayer() =>
        tilemap ?? throw new InvalidOperationException($"The grid map on '{Name}' has no tile layer to build from.");
}
