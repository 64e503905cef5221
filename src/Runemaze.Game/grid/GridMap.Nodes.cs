using Runemaze.Platform;

namespace Runemaze.Game;

// Finding nodes of the search grid.
public sealed partial class GridMap
{
    /// <summary>
    /// The node nearest a world point, provided the grid map stands at the origin with nodeRadius 0.5
    /// and even sizes, as every level is laid out. Points off the grid fail with an index error.
    /// </summary>
    public Node2D NodeFromWorldPoint(Vec3 worldPosition)
    {
        Node2D[,] grid = Grid ?? throw new InvalidOperationException("The node grid is built by Starter.");
        int ix = GridRound.ToInt(worldPosition.X + (-0.5f) + gridSizeX / 2);
        int iy = GridRound.ToInt(worldPosition.Y + (-0.5f) + gridSizeY / 2);
        return grid[ix, iy];
    }

    /// <summary>Up, down, right, left, those inside the grid; obstacles included.</summary>
    public List<Node2D> GetNeighbors(Node2D node)
    {
        Node2D[,] grid = Grid ?? throw new InvalidOperationException("The node grid is built by Starter.");
        var neighbours = new List<Node2D>(4);
        AddIfInside(grid, neighbours, node.GridX, node.GridY + 1);
        AddIfInside(grid, neighbours, node.GridX, node.GridY - 1);
        AddIfInside(grid, neighbours, node.GridX + 1, node.GridY);
        AddIfInside(grid, neighbours, node.GridX - 1, node.GridY);
        return neighbours;
    }

    private void AddIfInside(Node2D[,] grid, List<Node2D> neighbours, int x, int y)
    {
        if (x >= 0 && x < gridSizeX && y >= 0 && y < gridSizeY)
            neighbours.Add(grid[x, y]);
    }
}
