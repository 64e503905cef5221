namespace Runemaze.Game.Tests;

/// <summary>
/// The path search in its plainest form, kept as the reference the game's search must agree with:
/// an open list scanned in full for the node with the smallest FCost, then hCost, then the earliest
/// place in the list; a hash set of closed nodes; costs written into the shared node records.
/// </summary>
internal sealed class PlainPathSearch
{
    public Node2D? seekerNode;
    public Node2D? targetNode;
    public List<Node2D> mainPath = [];

    public void FindPath(Vec3 startPos, Vec3 targetPos)
    {
        GridMap map = GridMap.self!;
        seekerNode = map.NodeFromWorldPoint(startPos);
        targetNode = map.NodeFromWorldPoint(targetPos);
        var open = new List<Node2D> { seekerNode };
        var closed = new HashSet<Node2D>();
        while (open.Count > 0)
        {
            Node2D current = open[0];
            for (int i = 1; i < open.Count; i++)
            {
                if (open[i].FCost < current.FCost || (open[i].FCost == current.FCost && open[i].hCost < current.hCost))
                    current = open[i];
            }
            open.Remove(current);
            closed.Add(current);
            if (current == targetNode)
            {
                RetracePath(seekerNode, targetNode);
                return;
            }
            foreach (Node2D n in map.GetNeighbors(current))
            {
                if (n.obstacle || closed.Contains(n))
                    continue;
                int newCost = current.gCost + Pathfinding2D.GetDistance(current, n);
                bool inOpen = open.Contains(n);
                if (newCost < n.gCost || !inOpen)
                {
                    n.gCost = newCost;
                    n.hCost = Pathfinding2D.GetDistance(n, targetNode);
                    n.parent = current;
                    if (!inOpen)
                        open.Add(n);
                }
            }
        }
    }

    public Vec3 GetNextMove()
    {
        if (mainPath.Count == 0)
            return Vec3.Zero;
        Vec3 f = mainPath[0].worldPosition;
        Vec3 s = seekerNode!.worldPosition;
        return new Vec3(f.X - s.X, f.Y - s.Y, 0f);
    }

    private void RetracePath(Node2D startNode, Node2D endNode)
    {
        var path = new List<Node2D>();
        Node2D n = endNode;
        while (n != startNode)
        {
            path.Add(n);
            n = n.parent!;
        }
        path.Reverse();
        mainPath = path;
    }
}
