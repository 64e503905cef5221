namespace Runemaze.Game;

/// <summary>
/// One enemy's way through the maze: a search over the grid map's nodes, side steps only, with the
/// 14/10 grid distance as its estimate. Of equally good open nodes it expands the one with the smaller
/// estimate, then the one that joined the open set first, and it looks up, down, right, left; that
/// choice fixes which of several shortest ways an enemy takes. Only the first step is used.
/// </summary>
public sealed class Pathfinding2D
{
    // Up, down, right, left.
    private static ReadOnlySpan<int> StepX => [0, 0, 1, -1];
    private static ReadOnlySpan<int> StepY => [1, -1, 0, 0];

    public Node2D? seekerNode;
    public Node2D? targetNode;

    /// <summary>The latest path found, from the first node after the start to the target; a failed search keeps it.</summary>
    public readonly List<Node2D> mainPath = [];

    public void FindPath(Vec3 startPos, Vec3 targetPos)
    {
        GridMap map = GridMap.self ?? throw new InvalidOperationException("A path search needs the scene's grid map.");
        seekerNode = map.NodeFromWorldPoint(startPos);
        targetNode = map.NodeFromWorldPoint(targetPos);
        SearchSpace space = map.SearchSpace;
        int generation = space.NextGeneration();
        int start = space.IndexOf(seekerNode);
        int target = space.IndexOf(targetNode);
        int width = space.Width;
        int height = space.Height;
        int tx = targetNode.GridX;
        int ty = targetNode.GridY;
        OpenHeap open = space.Open;

        space.GCost[start] = 0;
        space.HCost[start] = Distance(seekerNode.GridX, seekerNode.GridY, tx, ty);
        space.Order[start] = 0;
        space.Seen[start] = generation;
        open.Push(start);
        int order = 1;

        while (open.Count > 0)
        {
            int current = open.Pop();
            space.Closed[current] = generation;
            if (current == target)
            {
                RetracePath(space, start, target);
                return;
            }
            int cx = current % width;
            int cy = current / width;
            for (int k = 0; k < 4; k++)
            {
                int nx = cx + StepX[k];
                int ny = cy + StepY[k];
                if ((uint)nx >= (uint)width || (uint)ny >= (uint)height)
                    continue;
                int n = (ny * width) + nx;
                if (space.Nodes[n].obstacle || space.Closed[n] == generation)
                    continue;
                int newCost = space.GCost[current] + Distance(cx, cy, nx, ny);
                if (space.Seen[n] != generation)
                {
                    space.GCost[n] = newCost;
                    space.HCost[n] = Distance(nx, ny, tx, ty);
                    space.Parent[n] = current;
                    space.Order[n] = order++;
                    space.Seen[n] = generation;
                    open.Push(n);
                }
                else if (newCost < space.GCost[n])
                {
                    space.GCost[n] = newCost;
                    space.Parent[n] = current;
                    open.Decreased(n);
                }
            }
        }
    }

    /// <summary>The step from the node the enemy stands in to the path's first node; none on an empty path.</summary>
    public Vec3 GetNextMove()
    {
        if (mainPath.Count == 0 || seekerNode is null)
            return Vec3.Zero;
        Vec3 first = mainPath[0].worldPosition;
        Vec3 seeker = seekerNode.worldPosition;
        return new Vec3(first.X - seeker.X, first.Y - seeker.Y, 0f);
    }

    /// <summary>The 14/10 grid distance: never more than the true distance by side steps, 10 per step.</summary>
    public static int GetDistance(Node2D nodeA, Node2D nodeB)
    {
        ArgumentNullException.ThrowIfNull(nodeA);
        ArgumentNullException.ThrowIfNull(nodeB);
        return Distance(nodeA.GridX, nodeA.GridY, nodeB.GridX, nodeB.GridY);
    }

    private static int Distance(int ax, int ay, int bx, int by)
    {
        int dx = Math.Abs(ax - bx);
        int dy = Math.Abs(ay - by);
        return dx > dy ? (14 * dy) + (10 * (dx - dy)) : (14 * dx) + (10 * (dy - dx));
    }

    private void RetracePath(SearchSpace space, int start, int end)
    {
        mainPath.Clear();
        for (int n = end; n != start; n = space.Parent[n])
            mainPath.Add(space.Nodes[n]);
        mainPath.Reverse();
    }
}
