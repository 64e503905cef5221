using System.Globalization;
using System.Text.Json.Nodes;
using Runemaze.Game.Content;

namespace Runemaze.Game;

/// <summary>
/// Draws one level of the endless dungeon from its seed, depth and try: a maze of corridors with loops
/// and rooms, hedges in some, ledges in dead ends (in every dead end of a golem's arena, and wherever
/// the lava would leave the player far from one), the spawn dais with its door and start trigger, the
/// altar at the far end, sometimes a store stall and, deeper, a tomb; enemies away from the spawn, more
/// and faster with depth. Nothing but the three numbers decides what is drawn.
/// </summary>
public static class EndlessLevelGenerator
{
    // The farthest a player in a golem's arena may stand from a ledge, in steps.
    private const int ShelterReach = 3;
    // Enemies start at least this many steps from the way in, and this far from each other.
    private const int EnemyClearance = 8;
    private const int EnemySpacing = 3;

    public static AsciiLevel Generate(int seed, int depth, int attempt)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(depth, 1);
        var dice = new LevelDice(seed, depth, attempt);
        int ease = DepthCurve.Ease(attempt);
        bool arena = DepthCurve.IsArena(depth);
        var maze = new MazeSketch(DepthCurve.Width(depth, dice), DepthCurve.Height(depth, dice));
        maze.CarveTree(dice);
        maze.CarveLoops(dice, DepthCurve.Loops(depth));
        maze.CarveNiches(dice, 0.4);
        (int X, int Y)? hall = arena ? CarveHall(maze) : null;
        (int X, int Y, int W, int H)? tombRoom = CarveRooms(maze, dice, depth, arena);
        maze.StampSpawn();
        bool garden = depth >= 3 && dice.Chance(0.3);
        maze.GrowHedges(dice, garden ? 0.55 : 0.05);

        int[] distance = maze.DistancesFrom([MazeSketch.Exit]);
        var ends = maze.DeadEnds();
        (int X, int Y) altar = Farthest(maze, distance, ends);
        maze[altar.X, altar.Y] = 'A';
        ends.Remove(altar);
        if (!arena && depth >= 2 && dice.Chance(0.4) && ends.FindIndex(e => distance[Index(maze, e)] >= 4) is var shop and >= 0)
        {
            maze[ends[shop].X, ends[shop].Y] = '$';
            ends.RemoveAt(shop);
        }
        foreach ((int x, int y) in ends)
        {
            if (arena || dice.Chance(0.2))
                maze[x, y] = MazeSketch.Ledge;
        }
        if (hall is { } centre)
        {
            maze[centre.X, centre.Y] = 'G';
            Shelter(maze);
        }
        if (tombRoom is { } room)
            LayTomb(maze, room);

        int enemies = arena ? Math.Max(1, DepthCurve.EnemyCount(depth, ease) / 2) : DepthCurve.EnemyCount(depth, ease);
        PlaceEnemies(maze, dice, depth, enemies, distance);
        int floor = CountFloor(maze);
        var properties = EnemyProperties(maze, dice, depth, DepthCurve.SpeedShare(ease));
        return new AsciiLevel(
            FileName(seed, depth),
            depth,
            arena ? "Boss" : "Basic",
            DepthCurve.Countdown(depth, floor, ease),
            maze.Rows(),
            // Fresh nodes at every writing: a JSON node belongs to one document.
            (cls, index) => properties.TryGetValue(cls, out var list) && index < list.Count ? list[index].Select(static p => p.DeepClone().AsObject()) : [],
            Title(seed, depth),
            dice.Pick(LevelLooks.All)(dice.Range(0, 1 << 16)));
    }

    public static string FileName(int seed, int depth) => string.Create(CultureInfo.InvariantCulture, $"endless-{seed}-{depth}.tmj");

    /// <summary>The banner's line as the level starts: where the player is and which dungeon it is.</summary>
    public static string Title(int seed, int depth) => string.Create(CultureInfo.InvariantCulture, $"Depth {depth}   Seed {seed}");

    // The golem's hall in the middle: wide open, so the flood has room to spread.
    private static (int X, int Y) CarveHall(MazeSketch maze)
    {
        int side = Math.Min(maze.Width, maze.Height) >= 20 ? 7 : 5;
        int x0 = Odd((maze.Width - side) / 2);
        int y0 = Math.Max(5, Odd((maze.Height - side) / 2));
        maze.CarveRoom(x0, y0, side, side);
        return (x0 + (side / 2), y0 + (side / 2));
    }

    // One to three rooms; from depth 6 the first 5 x 5 room may take a tomb.
    private static (int X, int Y, int W, int H)? CarveRooms(MazeSketch maze, LevelDice dice, int depth, bool arena)
    {
        (int, int, int, int)? tomb = null;
        int rooms = dice.Range(arena ? 0 : 1, 3) + (maze.Width * maze.Height > 500 ? 1 : 0);
        for (int i = 0; i < rooms; i++)
        {
            int w = dice.Chance(0.5) ? 5 : 3, h = dice.Chance(0.5) ? 5 : 3;
            int x0 = Odd(dice.Range(1, maze.Width - w - 1)), y0 = Odd(dice.Range(5, maze.Height - h - 1));
            if (x0 + w > maze.Width - 1 || y0 + h > maze.Height - 1)
                continue;
            maze.CarveRoom(x0, y0, w, h);
            if (tomb is null && !arena && depth >= 6 && w == 5 && h == 5 && dice.Chance(0.6))
                tomb = (x0 + 1, y0 + 1, 3, 3);
        }
        return tomb;
    }

    // The tomb is drawn over the room's middle after everything else, so it keeps its floor.
    private static void LayTomb(MazeSketch maze, (int X, int Y, int W, int H) room)
    {
        for (int y = room.Y; y < room.Y + room.H; y++)
        {
            for (int x = room.X; x < room.X + room.W; x++)
            {
                if (maze[x, y] != MazeSketch.Floor)
                    return;
            }
        }
        for (int y = room.Y; y < room.Y + room.H; y++)
        {
            for (int x = room.X; x < room.X + room.W; x++)
                maze[x, y] = 'T';
        }
    }

    // The dead end farthest from the way in (any cell, in a maze without one).
    private static (int X, int Y) Farthest(MazeSketch maze, int[] distance, List<(int X, int Y)> ends)
    {
        (int X, int Y) best = MazeSketch.Exit;
        int far = -1;
        IEnumerable<(int X, int Y)> pool = ends.Count > 0 ? ends : AllFloor(maze);
        foreach (var cell in pool)
        {
            int d = distance[Index(maze, cell)];
            if (d > far)
                (best, far) = (cell, d);
        }
        return best;
    }

    // Until every floor cell lies within reach of a ledge, the cell farthest from any becomes one.
    private static void Shelter(MazeSketch maze)
    {
        for (int guard = 0; guard < maze.Width * maze.Height; guard++)
        {
            var ledges = new List<(int X, int Y)>();
            for (int y = 0; y < maze.Height; y++)
            {
                for (int x = 0; x < maze.Width; x++)
                {
                    if (maze[x, y] is MazeSketch.Ledge or 'A' && !MazeSketch.InSpawnBlock(x, y))
                        ledges.Add((x, y));
                }
            }
            int[] distance = maze.DistancesFrom(ledges);
            (int X, int Y) worst = (0, 0);
            int far = ShelterReach;
            foreach (var cell in AllFloor(maze))
            {
                if (distance[Index(maze, cell)] > far)
                    (worst, far) = (cell, distance[Index(maze, cell)]);
            }
            if (far == ShelterReach)
                return;
            maze[worst.X, worst.Y] = MazeSketch.Ledge;
        }
    }

    private static void PlaceEnemies(MazeSketch maze, LevelDice dice, int depth, int count, int[] distance)
    {
        int far = distance.Max();
        int clearance = Math.Min(EnemyClearance, Math.Max(3, far / 2));
        var spots = AllFloor(maze).Where(c => distance[Index(maze, c)] >= clearance).ToList();
        dice.Shuffle(spots);
        var placed = new List<(int X, int Y)>();
        foreach ((int x, int y) in spots)
        {
            if (placed.Count == count)
                break;
            if (placed.Any(p => Math.Abs(p.X - x) + Math.Abs(p.Y - y) < EnemySpacing))
                continue;
            placed.Add((x, y));
            maze[x, y] = DepthCurve.EnemyKind(depth, dice) switch
            {
                "ghost" => 'g',
                "zombie" => 'z',
                _ => 'a',
            };
        }
    }

    // Each enemy's values, drawn in the order the map lists them (top row first), by kind.
    private static Dictionary<string, List<JsonObject[]>> EnemyProperties(MazeSketch maze, LevelDice dice, int depth, double share)
    {
        var byKind = new Dictionary<string, List<JsonObject[]>>(StringComparer.Ordinal);
        double rage = DepthCurve.RageFactor(depth);
        for (int y = 0; y < maze.Height; y++)
        {
            for (int x = 0; x < maze.Width; x++)
            {
                char c = maze[x, y];
                if (AsciiLevel.CellClass(c) is not { } kind || kind is not ("animal" or "ghost" or "zombie" or "golem"))
                    continue;
                double jitter = (0.9 + (0.2 * dice.Unit())) * share;
                IEnumerable<JsonObject> values = kind switch
                {
                    "animal" => EnemyTuning.Animal(Round(DepthCurve.AnimalSpeed(depth) * jitter), Round(DepthCurve.AnimalBurst(depth) * jitter), Round(2 + (0.5 * dice.Unit()))),
                    "ghost" => EnemyTuning.Ghost(Round(DepthCurve.GhostSpeed(depth) * jitter), Round(0.3 + (0.2 * dice.Unit())), dice.Range(4, 7)),
                    "zombie" => EnemyTuning.Zombie(Round(DepthCurve.ZombieSpeed(depth) * jitter), dice.Range(4, 7)),
                    _ => EnemyTuning.Golem((int)Math.Round(Math.Max(20, 30 - (depth / 3)) / share)),
                };
                if (kind != "golem" && rage > 1.0)
                    values = EnemyTuning.Raging(values, Round(rage));
                if (!byKind.TryGetValue(kind, out var list))
                    byKind[kind] = list = [];
                list.Add([.. values]);
            }
        }
        return byKind;
    }

    private static IEnumerable<(int X, int Y)> AllFloor(MazeSketch maze)
    {
        for (int y = 0; y < maze.Height; y++)
        {
            for (int x = 0; x < maze.Width; x++)
            {
                if (maze[x, y] == MazeSketch.Floor && !MazeSketch.InSpawnBlock(x, y))
                    yield return (x, y);
            }
        }
    }

    // Cells the enemies may walk, which the countdown is measured by.
    private static int CountFloor(MazeSketch maze)
    {
        int floor = 0;
        for (int y = 0; y < maze.Height; y++)
        {
            for (int x = 0; x < maze.Width; x++)
            {
                if (maze.Open(x, y) && maze[x, y] is not (MazeSketch.Ledge or 'A' or 'S') && !MazeSketch.InSpawnBlock(x, y))
                    floor++;
            }
        }
        return floor;
    }

    private static int Index(MazeSketch maze, (int X, int Y) cell) => (cell.Y * maze.Width) + cell.X;

    private static int Odd(int n) => n % 2 == 1 ? n : n + 1;

    private static double Round(double value) => Math.Round(value, 2);
}
