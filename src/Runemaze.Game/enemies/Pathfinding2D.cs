using System.Runtime.CompilerServices;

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
        if (space.IsBlocked(target) && target != start)
            return;
        bool startBlocked = space.IsBlocked(start);
        bool found = Search(space, start, target, targetNode.GridX, targetNode.GridY, open, open + 1);
        // A start on an obstacle (an enemy pushed onto one) is left like any other; its cell is
        // blocked again for the searches after.
        if (startBlocked)
            space.Stamps[start] = SearchSpace.BlockedStamp;
        if (found)
            RetracePath(space, start, target);
    }

    private static bool Search(SearchSpace space, int start, int target, int tx, int ty, int open, int closed)
    {
        SearchSpace.Cell[] cells = space.Cells;
        int[] stamps = space.Stamps;
        OpenHeap heap = space.Open;
        int stride = space.Stride;
        ref SearchSpace.Cell first = ref cells[start];
        first.GCost = 0;
        stamps[start] = open;
        first.Order = heap.Push(start, 0, 0);

        while (heap.TryPop(out int current))
        {
            // Taken before under a lower cost (its cost fell after it first joined).
            if (stamps[current] == closed)
                continue;
            ref SearchSpace.Cell cell = ref cells[current];
            stamps[current] = closed;
            if (current == target)
                return true;
            int newCost = cell.GCost + StepCost;
            int x = cell.X;
            int y = cell.Y;
            // Up, down, right, left; the border around the grid is blocked, so no bounds checks.
            Reach(cells, stamps, heap, current + stride, current, x, y + 1, newCost, tx, ty, open, closed);
            Reach(cells, stamps, heap, current - stride, current, x, y - 1, newCost, tx, ty, open, closed);
            Reach(cells, stamps, heap, current + 1, current, x + 1, y, newCost, tx, ty, open, closed);
            Reach(cells, stamps, heap, current - 1, current, x - 1, y, newCost, tx, ty, open, closed);
        }
        return false;
    }

    // A step from the node just closed to its neighbour n at (x, y), reached at newCost.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Reach(SearchSpace.Cell[] cells, int[] stamps, OpenHeap heap, int n, int from, int x, int y, int newCost, int tx, int ty, int open, int closed)
    {
        int stamp = stamps[n];
        // Blocked cells and closed ones both stamp at least this search's closed mark.
        if (stamp >= closed)
            return;
        ref SearchSpace.Cell cell = ref cells[n];
        if (stamp != open)
        {
            int h = Estimate(x, y, tx, ty);
            cell.GCost = newCost;
            cell.Parent = from;
            stamps[n] = open;
            cell.Order = heap.Push(n, newCost + h, h);
        }
        else if (newCost < cell.GCost)
        {
            int h = Estimate(x, y, tx, ty);
            cell.GCost = newCost;
            cell.Parent = from;
            heap.Decrease(cell.Order, newCost + h, h);
        }
    }

    // The 14/10 grid distance without a branch: 10 for each row and column apart, less 6 for each
    // step of the shorter side, which a diagonal covers at 14 instead of 20.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Estimate(int x, int y, int tx, int ty)
    {
        int dx = x - tx;
        int dy = y - ty;
        dx = (dx ^ (dx >> 31)) - (dx >> 31);
        dy = (dy ^ (dy >> 31)) - (dy >> 31);
        int d = dx - dy;
        int shorter = dy + (d & (d >> 31));
        return (10 * (dx + dy)) - (6 * shorter);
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
        return Estimate(nodeA.GridX, nodeA.GridY, nodeB.GridX, nodeB.GridY);
    }

    private void RetracePath(SearchSpace space, int start, int end)
    {
        mainPath.Clear();
        for (int n = end; n != start; n = space.Cells[n].Parent)
            mainPath.Add(space.Nodes[n]!);
        mainPath.Reverse();
    }
}
