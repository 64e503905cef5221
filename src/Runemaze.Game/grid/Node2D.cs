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

    public override string ToString() => $"[{GridX}, {GridY}]";
}
