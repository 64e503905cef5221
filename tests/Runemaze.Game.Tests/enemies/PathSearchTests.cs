using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public class PathSearchTests
{
    private static Vec3 At(GridMap map, int x, int y) => SearchGrids.Centre(map, x, y);

    private static (int, int)[] Cells(List<Node2D> path) => [.. path.Select(n => (n.GridX, n.GridY))];

    public static TheoryData<string, (int, int), (int, int), (int, int)[]> Searches() => new()
    {
        // From a point off the centre to its own node: nothing to walk.
        { "....|....|....|....", (1, 1), (1, 1), [] },
        { "....|....|....|....", (1, 1), (1, 2), [(1, 2)] },
        // Two equally short ways round a pillar: the tie rules and the order up, down, right, left
        // take the way over the top.
        { ".....|..#..|.....", (0, 1), (4, 1), [(1, 1), (1, 2), (2, 2), (3, 2), (3, 1), (4, 1)] },
        // A start on an obstacle is still left.
        { "...|.#.|...", (1, 1), (1, 2), [(1, 2)] },
    };

    [Theory]
    [MemberData(nameof(Searches))]
    public void ASearch_FindsThisPathAndStepsOntoItsFirstNode(string rows, (int X, int Y) from, (int X, int Y) to, (int, int)[] expected)
    {
        GridMap map = SearchGrids.Use(SearchGrids.Drawn(rows.Split('|')));
        using World.RunningScope scope = map.World.Enter();
        var search = new Pathfinding2D();

        search.FindPath(At(map, from.X, from.Y) + new Vec3(0.2f, -0.1f, 0f), At(map, to.X, to.Y));

        Assert.Equal(expected, Cells(search.mainPath));
        Vec3 step = expected.Length == 0 ? Vec3.Zero : new Vec3(expected[0].Item1 - from.X, expected[0].Item2 - from.Y, 0f);
        Assert.Equal(step, search.GetNextMove());
    }

    [Fact]
    public void ASearch_BetweenTheSameTwoCellsAsTheLast_IsNotRunAgainAndGivesTheSamePath()
    {
        GridMap map = SearchGrids.Use(SearchGrids.Drawn(
            ".....",
            "..#..",
            "....."));
        using World.RunningScope scope = map.World.Enter();
        var search = new Pathfinding2D();
        search.FindPath(At(map, 0, 1), At(map, 4, 1));
        (int, int)[] first = Cells(search.mainPath);

        // Moved about inside the same two cells: the same search, not run again.
        search.FindPath(At(map, 0, 1) + new Vec3(0.3f, 0.2f, 0f), At(map, 4, 1) - new Vec3(0.2f, 0.3f, 0f));
        Assert.Equal(1, search.SearchesRun);
        Assert.Equal(first, Cells(search.mainPath));

        search.FindPath(At(map, 1, 1), At(map, 4, 1));
        search.FindPath(At(map, 0, 1), At(map, 4, 1));
        Assert.Equal(3, search.SearchesRun);
        Assert.Equal(first, Cells(search.mainPath));
    }

    [Fact]
    public void AnObstacleTarget_FindsNothingAndKeepsTheOldPath()
    {
        GridMap map = SearchGrids.Use(SearchGrids.Drawn(
            "....",
            "..#.",
            "....",
            "...."));
        using World.RunningScope scope = map.World.Enter();
        var search = new Pathfinding2D();
        search.FindPath(At(map, 0, 0), At(map, 0, 2));
        (int, int)[] before = Cells(search.mainPath);

        search.FindPath(At(map, 1, 0), At(map, 2, 2));

        Assert.Equal(before, Cells(search.mainPath));
        Assert.Equal((1, 0), (search.seekerNode!.GridX, search.seekerNode.GridY));
        Assert.Equal((2, 2), (search.targetNode!.GridX, search.targetNode.GridY));
        // Steering by the old path from where the enemy now stands.
        Assert.Equal(new Vec3(-1f, 1f, 0f), search.GetNextMove());
    }

    [Theory]
    [InlineData(0, 0, 3, 1, 34)]
    [InlineData(0, 0, 2, 2, 28)]
    [InlineData(0, 0, 0, 5, 50)]
    [InlineData(3, 4, 3, 4, 0)]
    [InlineData(3, 1, 0, 0, 34)]
    public void GridDistance_CountsDiagonalsAs14AndStraightsAs10(int ax, int ay, int bx, int by, int expected)
    {
        var a = new Node2D(false, Vec3.Zero, ax, ay);
        var b = new Node2D(false, Vec3.Zero, bx, by);
        Assert.Equal(expected, Pathfinding2D.GetDistance(a, b));
    }

    // Each row: (g, h) of the nodes in the order they join the open set, and the order they leave it.
    [Theory]
    [InlineData(new[] { 20, 20, 30, 10 }, new[] { 1, 0 })]       // F 40 both: the smaller h first
    [InlineData(new[] { 30, 10, 30, 10 }, new[] { 0, 1 })]       // equal in both: the first to join
    [InlineData(new[] { 30, 10, 8, 30 }, new[] { 1, 0 })]        // F 38 (h 30) before F 40 (h 10)
    [InlineData(new[] { 10, 30, 20, 20, 30, 10, 30, 10, 0, 50 }, new[] { 2, 3, 1, 0, 4 })]
    public void TheOpenSet_GivesNodesBySmallestFThenHThenFirstJoined(int[] costs, int[] expectedOrder)
    {
        var open = new OpenHeap(costs.Length / 2);
        for (int i = 0; i < costs.Length / 2; i++)
        {
            int g = costs[2 * i];
            int h = costs[(2 * i) + 1];
            open.Push(i, g + h, h);
        }

        var popped = new List<int>();
        while (open.TryPop(out int node))
            popped.Add(node);

        Assert.Equal(expectedOrder, popped);
    }

    [Fact]
    public void ALoweredCost_MovesANodeAheadOfOthersButKeepsItsPlaceInLine()
    {
        var open = new OpenHeap(4);
        int[] orders = [.. Enumerable.Range(0, 4).Select(i => open.Push(i, 40, 10))];

        open.Decrease(orders[2], 30, 10);
        open.Decrease(orders[3], 36, 10);
        open.Decrease(orders[3], 30, 10);

        // First under its lowest key, then again under each older one, which a search passes over.
        var popped = new List<int>();
        while (open.TryPop(out int node))
            popped.Add(node);
        Assert.Equal([2, 3, 3, 0, 1, 2, 3], popped);
    }

    // The largest costs a search can make on the largest grid the search space takes: 10 a step
    // for every node, and 10 a row and column of distance.
    private const int MostF = 20 * SearchSpace.MaxNodes;
    private const int MostH = 10 * SearchSpace.MaxNodes;
    private const int MostOrder = SearchSpace.MaxNodes - 1;

    [Theory]
    [InlineData(MostF, 0, 0, MostF - 1, MostH, MostOrder)]
    [InlineData(MostF, MostH, 0, MostF, MostH - 1, MostOrder)]
    [InlineData(MostF, MostH, MostOrder, MostF, MostH, MostOrder - 1)]
    [InlineData(1, 0, 0, 0, MostH, MostOrder)]
    public void AKey_OrdersByFThenHThenOrder_UpToTheLargestCostsTheSearchSpaceAllows(int f, int h, int order, int lowerF, int lowerH, int lowerOrder)
    {
        long key = OpenHeap.Key(f, h, order);
        long lower = OpenHeap.Key(lowerF, lowerH, lowerOrder);

        Assert.True(lower < key, $"({lowerF}, {lowerH}, {lowerOrder}) does not come before ({f}, {h}, {order})");
        Assert.True(lower >= 0);
        Assert.Equal(order, OpenHeap.OrderOf(key));
    }

    [Fact]
    public void TheSearchSpace_TakesAGridUpToItsCapAndSearchesItEndToEnd_AndRefusesALargerOne()
    {
        // One corridor, border included exactly at the cap: the longest path the cap allows in a row.
        int width = (SearchSpace.MaxNodes / 3) - 2;
        GridMap map = SearchGrids.Use(new bool[width, 1]);
        using World.RunningScope scope = map.World.Enter();
        var search = new Pathfinding2D();

        search.FindPath(At(map, 0, 0), At(map, width - 1, 0));

        Assert.Equal(width - 1, search.mainPath.Count);
        Assert.Equal((width - 1, 0), (search.mainPath[^1].GridX, search.mainPath[^1].GridY));
        Assert.Throws<InvalidOperationException>(() => new SearchSpace(new Node2D[512, 511]));
    }

    public static TheoryData<string, int, int> Grids() => new()
    {
        { "maze", 16, 1 }, { "maze", 17, 2 }, { "maze", 32, 3 }, { "maze", 64, 4 },
        { "maze", 64, 5 }, { "arena", 16, 6 }, { "arena", 33, 7 }, { "arena", 64, 8 },
        { "pillars", 24, 9 }, { "pillars", 64, 10 },
    };

    // Many searches in a row over one grid and one pair of search objects, as enemies run them:
    // both must agree on every path, every step and every failed search that keeps its old path.
    [Theory]
    [MemberData(nameof(Grids))]
    public void OurSearch_AgreesWithThePlainOneOnEveryPathAndStep(string kind, int size, int seed)
    {
        bool[,] obstacles = kind switch
        {
            "maze" => SearchGrids.Maze(size, seed),
            "arena" => SearchGrids.Open(size),
            _ => Pillars(size, seed),
        };
        GridMap map = SearchGrids.Use(obstacles);
        using World.RunningScope scope = map.World.Enter();
        var ours = new Pathfinding2D();
        var plain = new PlainPathSearch();
        var random = new Random(seed);

        for (int i = 0; i < 150; i++)
        {
            // Now and then an obstacle end, which finds nothing.
            (int sx, int sy) = Pick(obstacles, random, allowObstacle: i % 17 == 0);
            (int tx, int ty) = i == 0 ? (size - 1, size - 1) : Pick(obstacles, random, allowObstacle: i % 11 == 0);
            ours.FindPath(At(map, sx, sy), At(map, tx, ty));
            plain.FindPath(At(map, sx, sy), At(map, tx, ty));

            Assert.Equal(Cells(plain.mainPath), Cells(ours.mainPath));
            Assert.Equal(plain.GetNextMove(), ours.GetNextMove());
        }
    }

    // Stamps run out after about a billion searches and are renewed: walls must stay walls, and the
    // cells the last searches closed must open again, also where a search started on an obstacle.
    [Fact]
    public void SearchesAcrossTheRenewalOfStamps_StillAgreeWithThePlainOne()
    {
        bool[,] obstacles = SearchGrids.Drawn(
            ".....",
            ".##..",
            "..#..",
            ".....");
        GridMap map = SearchGrids.Use(obstacles);
        using World.RunningScope scope = map.World.Enter();
        map.SearchSpace.SkipToGeneration(SearchSpace.LastGeneration - 2);
        var ours = new Pathfinding2D();
        var plain = new PlainPathSearch();
        (int, int, int, int)[] searches = [(0, 0, 4, 3), (1, 1, 0, 3), (4, 3, 0, 0), (0, 3, 4, 0), (0, 0, 4, 3), (2, 0, 2, 3)];

        foreach ((int sx, int sy, int tx, int ty) in searches)
        {
            ours.FindPath(At(map, sx, sy), At(map, tx, ty));
            plain.FindPath(At(map, sx, sy), At(map, tx, ty));
            Assert.Equal(Cells(plain.mainPath), Cells(ours.mainPath));
            Assert.NotEmpty(ours.mainPath);
        }
    }

    [Fact]
    public void APath_NeverStepsDiagonally()
    {
        GridMap map = SearchGrids.Use(SearchGrids.Maze(32, 11));
        using World.RunningScope scope = map.World.Enter();
        var search = new Pathfinding2D();
        (int x, int y) = SearchGrids.FarCorner(SearchGrids.Maze(32, 11));

        search.FindPath(At(map, 1, 1), At(map, x, y));

        Assert.NotEmpty(search.mainPath);
        Node2D previous = map.Grid![1, 1];
        foreach (Node2D n in search.mainPath)
        {
            Assert.Equal(1, Math.Abs(n.GridX - previous.GridX) + Math.Abs(n.GridY - previous.GridY));
            previous = n;
        }
    }

    private static bool[,] Pillars(int size, int seed)
    {
        var random = new Random(seed);
        var obstacles = new bool[size, size];
        for (int x = 0; x < size; x++)
        {
            for (int y = 0; y < size; y++)
                obstacles[x, y] = random.NextDouble() < 0.2;
        }
        return obstacles;
    }

    private static (int, int) Pick(bool[,] obstacles, Random random, bool allowObstacle)
    {
        int w = obstacles.GetLength(0);
        int h = obstacles.GetLength(1);
        while (true)
        {
            int x = random.Next(w);
            int y = random.Next(h);
            if (allowObstacle || !obstacles[x, y])
                return (x, y);
        }
    }
}
