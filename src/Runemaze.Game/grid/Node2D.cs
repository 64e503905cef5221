namespace Runemaze.Game;

/// <summary>One cell of the path-search grid; the search writes the costs and the back link.</summary>
public sealed class Node2D(bool obstacle, Vec3 worldPosition, int gridX, int gridY)
{
    public int gCost;
    public int hCost;
    public bool obstacle = obstacle;
    public Vec3 worldPosition = worldPosition;
    public int GridX = gridX;
    public int GridY = gridY;
    public Node2D? parent;

    public int FCost => gCost + hCost;

    public void SetObstacle(bool isOb) => obstacle = isOb;

    /// <summary>As made, at <paramref name="position"/>: open, with no costs and no back link (the grid laid over for a new level).</summary>
    public void Clear(Vec3 position)
    {
        gCost = 0;
        hCost = 0;
        obstacle = false;
        worldPosition = position;
        parent = null;
    }

    public override string ToString() => $"[{GridX}, {GridY}]";
}
