/*
 * Starter refills the register from the markers under the tile layer, derives the grid's
 * dimensions, then has CreateGrid make the nodes. CreateGrid asks the register about painted
 * cells, so filling it later would set obstacles from stale tiles. The search space comes last
 * because it is laid out over the new node array.
 */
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
        // A width of 20 with nodeRadius 0.5 gives a diameter of 1 and so 20 columns.
        gridSizeX = GridRound.ToInt(gridWorldSize.X / nodeDiameter);
        gridSizeY = GridRound.ToInt(gridWorldSize.Y / nodeDiameter);
        CreateGrid();
        _searchSpace = new SearchSpace(Grid!);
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

    private void CreateGrid()
    {
        TileLayer layer = CurrentLayer();
        Grid = new Node2D[gridSizeX, gridSizeY];
        worldBottomLeft = Entity.Position - Vec3.UnitX * gridWorldSize.X / 2f - Vec3.UnitY * gridWorldSize.Y / 2f;
        for (int x = 0; x < gridSizeX; x++)
        {
            for (int y = 0; y < gridSizeY; y++)
            {
                // With the map at the origin, width 20 and radius 0.5, column 0 is centred at x =
                // -10 + 0.5 = -9.5. The register matches positions exactly, so a painted cell
                // whose centre differs from its marker's position is blocked.
                Vec3 worldPoint = worldBottomLeft
                    + Vec3.UnitX * (x * nodeDiameter + nodeRadius)
                    + Vec3.UnitY * (y * nodeDiameter + nodeRadius);
                var node = new Node2D(false, worldPoint, x, y);
                Grid[x, y] = node;
                // Painted cells block the search unless everybody may walk there; bare cells never do.
                node.SetObstacle(layer.HasTile(layer.WorldToCell(worldPoint))
                    && !TileIsMovable(new Vec2(worldPoint.X, worldPoint.Y), MovableType.All));
            }
        }
    }

    private TileLayer CurrentLayer() =>
        tilemap ?? throw new InvalidOperationException($"The grid map on '{Name}' has no tile layer to build from.");
}
