namespace Runemaze.GridSearch;

/// <summary>
/// Searches the whole grid from start toward goal when constructed. There is no closed set: a cell may
/// be queued several times, and each time it leaves the queue its neighbours are relaxed with its best cost.
/// </summary>
public sealed class AStarSearch
{
    public const string MissingLinkLine = "cameFrom does not contain current.";

    public Dictionary<Location, Location> cameFrom = [];
    public Dictionary<Location, float> costSoFar = [];

    private readonly Location start;
    private readonly Location goal;
    private readonly Action<string> log;

    public AStarSearch(SquareGrid graph, Location start, Location goal)
        : this(graph, start, goal, Console.Error.WriteLine)
    {
    }

    /// <param name="log">Where the search writes its diagnostic line when the goal was not reached.</param>
    public AStarSearch(SquareGrid graph, Location start, Location goal, Action<string> log)
    {
        this.start = start;
        this.goal = goal;
        this.log = log;
        Search(graph);
    }

    public static float Heuristic(Location a, Location b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y);

    /// <summary>The cells after the start up to and including the goal; empty when the goal was not reached.</summary>
    public List<Location> FindPath()
    {
        var path = new List<Location>();
        var current = goal;
        while (!current.Equals(start))
        {
            if (!cameFrom.TryGetValue(current, out var previous))
            {
                log(MissingLinkLine);
                return [];
            }

            path.Add(current);
            current = previous;
        }

        path.Reverse();
        return path;
    }

    private void Search(SquareGrid graph)
    {
        var frontier = new PriorityQueue<Location>();
        frontier.Enqueue(start, 0);
        cameFrom[start] = start;
        costSoFar[start] = 0;

        while (frontier.Count > 0)
        {
            var current = frontier.Dequeue();
            if (current.Equals(goal))
                break;

            foreach (var next in graph.Neighbors(current))
            {
                var newCost = costSoFar[current] + graph.Cost(current, next);
                if (costSoFar.TryGetValue(next, out var known) && newCost >= known)
                    continue;

                costSoFar.Remove(next);
                cameFrom.Remove(next);
                costSoFar[next] = newCost;
                cameFrom[next] = current;
                frontier.Enqueue(next, newCost + Heuristic(next, goal));
            }
        }
    }
}
