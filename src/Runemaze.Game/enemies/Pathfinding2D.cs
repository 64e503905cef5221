namespace Runemaze.Game;

/// <summary>
/// One enemy's way through the maze: a search over the grid map's nodes, side steps only, with the
/// 14/10 grid distance as its estimate. Of equally good open nodes it expands the one with the smaller
/// estimate, then the one that joined the open set first, and it looks up, down, right, left; that
/// choice fixes which of several shortest ways an enemy takes. Only the first step is used.
/// </summary>
public sealed class Pathfinding2D
{
    // Every step between side neighbours costs the same.
    private const int StepCost = 10;

    public Node2D? seekerNode;
    public Node2D? targetNode;

    // Room from the start for a path across any shipped level (the largest has about 500 open
    // cells), so a long chase deep into a level does not grow the list.
    private const int PathCapacity = 512;

    /// <summary>The latest path found, from the first node after the start to the target; a failed search keeps it.</summary>
    public readonly List<Node2D> mainPath = new(PathCapacity);

    // The last search's ends and the layout it ran over. The obstacles change only when the grid is
    // laid over for a new level, so the same two cells in the same layout give the same answer: a chaser that has not yet left its cell,
    // after a target still in its own, keeps the path it has instead of searching again.
    private SearchSpace? _lastSpace;
    private int _lastStart = -1;
    private int _lastTarget = -1;
    private int _lastLayout;

    /// <summary>Makes the next search run even between the same two cells; lets the benchmarks time a search.</summary>
    internal void ForgetLastSearch() => _lastSpace = null;

    /// <summary>Searches actually run (a repeat of the last one is not); lets tests see what is searched again.</summary>
    internal int SearchesRun { get; private set; }

    public void FindPath(Vec3 startPos, Vec3 targetPos)
    {
        GridMap map = GridMap.self ?? throw new InvalidOperationException("A path search needs the scene's grid map.");
        seekerNode = map.NodeFromWorldPoint(startPos);
        targetNode = map.NodeFromWorldPoint(targetPos);
        SearchSpace space = map.SearchSpace;
        int generation = space.NextGeneration();
        int open = (2 * generation) + 1;
        int closed = open + 1;
        int start = space.IndexOf(seekerNode);
        int target = space.IndexOf(targetNode);
        if (space == _lastSpace && space.Layout == _lastLayout && start == _lastStart && target == _lastTarget)
            return;
        _lastSpace = space;
        _lastLayout = space.Layout;
        _lastStart = start;
        _lastTarget = target;
        SearchesRun++;
        // The target node is never entered when it is an obstacle (the player on a ledge), so such a
        // search cannot succeed: it ends here rather than after expanding every cell it can reach.
        if (space.Blocked[target] && target != start)
            return;
        int tx = targetNode.GridX;
        int ty = targetNode.GridY;
        int stride = space.Stride;
        bool[] blocked = space.Blocked;
        int[] mark = space.Mark;
        int[] gCost = space.GCost;
        int[] parent = space.Parent;
        int[] xs = space.X;
        int[] ys = space.Y;
        OpenHeap heap = space.Open;
        Span<int> steps = [stride, -stride, 1, -1];

        gCost[start] = 0;
        mark[start] = open;
        heap.Push(start, OpenHeap.Key(0, 0, 0));
        int order = 1;

        while (heap.Count > 0)
        {
            int current = heap.Pop();
            mark[current] = closed;
            if (current == target)
            {
                RetracePath(space, start, target);
                return;
            }
            int newCost = gCost[current] + StepCost;
            // Up, down, right, left; the border around the grid is blocked, so no bounds checks.
            foreach (int step in steps)
            {
                int n = current + step;
                if (blocked[n] || mark[n] == closed)
                    continue;
                if (mark[n] != open)
                {
                    int h = Distance(xs[n], ys[n], tx, ty);
                    gCost[n] = newCost;
                    parent[n] = current;
                    mark[n] = open;
                    heap.Push(n, OpenHeap.Key(newCost + h, h, order++));
                }
                else if (newCost < gCost[n])
                {
                    int h = Distance(xs[n], ys[n], tx, ty);
                    gCost[n] = newCost;
                    parent[n] = current;
                    heap.Decrease(n, OpenHeap.Key(newCost + h, h, OpenHeap.OrderOf(heap.KeyOf(n))));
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
            mainPath.Add(space.Nodes[n]!);
        mainPath.Reverse();
    }
}
