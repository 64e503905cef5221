namespace Runemaze.Game;

/// <summary>
/// A level being drawn in the text of <see cref="Content.AsciiLevel"/>, row 0 at the top. Corridors
/// run on a lattice of odd columns and rows with walls between; the top-left corner holds the spawn
/// dais, its door and start trigger, whose one way out (<see cref="Exit"/>) leads onto the lattice.
/// </summary>
public sealed class MazeSketch
{
    public const char Wall = '#';
    public const char Floor = '.';
    public const char Ledge = 'L';
    public const char Hedge = 'h';

    // The spawn block: the dais with the spawn in its middle, in line with the door, and the trigger,
    // walled in, in the top-left corner.
    private static readonly string[] SpawnBlock =
    [
        "#######",
        "#LLL###",
        "#LSLDs.",
        "#LLL###",
        "#######",
    ];

    private static readonly (int X, int Y)[] Steps = [(0, -1), (1, 0), (0, 1), (-1, 0)];

    private readonly char[] _cells;

    public MazeSketch(int width, int height)
    {
        Width = width;
        Height = height;
        _cells = new char[width * height];
        Array.Fill(_cells, Wall);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The floor cell just past the start trigger, where the level proper begins.</summary>
    public static (int X, int Y) Exit => (6, 2);

    public char this[int x, int y]
    {
        get => _cells[(y * Width) + x];
        set => _cells[(y * Width) + x] = value;
    }

    public bool Inside(int x, int y) => x >= 1 && y >= 1 && x <= Width - 2 && y <= Height - 2;

    /// <summary>Cells of the spawn block and the walls round it, which nothing else may change.</summary>
    public static bool InSpawnBlock(int x, int y) => x < SpawnBlock[0].Length && y < SpawnBlock.Length;

    public bool IsLattice(int x, int y) => x % 2 == 1 && y % 2 == 1 && Inside(x, y) && !InSpawnBlock(x, y);

    /// <summary>A walkable cell: what the player may stand on, fixtures and actors included.</summary>
    public bool Open(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height && this[x, y] is not (Wall or Hedge);

    /// <summary>A spanning tree over the lattice from the cell beside the exit: every corridor cell reached once.</summary>
    public void CarveTree(LevelDice dice)
    {
        var active = new List<(int X, int Y)> { (7, 1) };
        this[7, 1] = Floor;
        var choices = new List<(int X, int Y)>(4);
        while (active.Count > 0)
        {
            // Mostly the newest cell, for long corridors; sometimes any, for branches.
            int at = dice.Chance(0.75) ? active.Count - 1 : dice.Range(0, active.Count);
            (int x, int y) = active[at];
            choices.Clear();
            foreach ((int dx, int dy) in Steps)
            {
                if (IsLattice(x + (2 * dx), y + (2 * dy)) && this[x + (2 * dx), y + (2 * dy)] == Wall)
                    choices.Add((dx, dy));
            }
            if (choices.Count == 0)
            {
                active.RemoveAt(at);
                continue;
            }
            (int sx, int sy) = dice.Pick(choices);
            this[x + sx, y + sy] = Floor;
            this[x + (2 * sx), y + (2 * sy)] = Floor;
            active.Add((x + (2 * sx), y + (2 * sy)));
        }
    }

    /// <summary>Opens walls between two corridor cells with the given chance, for loops to run round.</summary>
    public void CarveLoops(LevelDice dice, double chance)
    {
        for (int y = 1; y < Height - 1; y++)
        {
            for (int x = 1; x < Width - 1; x++)
            {
                if (this[x, y] != Wall || InSpawnBlock(x, y))
                    continue;
                bool across = x % 2 == 0 && y % 2 == 1 && IsLattice(x - 1, y) && IsLattice(x + 1, y);
                bool down = x % 2 == 1 && y % 2 == 0 && IsLattice(x, y - 1) && IsLattice(x, y + 1);
                if ((across || down) && dice.Chance(chance))
                    this[x, y] = Floor;
            }
        }
    }

    /// <summary>
    /// An even side leaves a column (or row) beside the lattice: it becomes a long hall along the edge, or
    /// some of its cells become short niches off the corridors, the dead ends that ledges and the store like best.
    /// </summary>
    public void CarveNiches(LevelDice dice, double chance)
    {
        if (Width % 2 == 0)
        {
            bool hall = dice.Chance(0.5);
            for (int y = 1; y < Height - 1; y++)
            {
                if (hall || (IsLattice(Width - 3, y) && dice.Chance(chance)))
                    this[Width - 2, y] = Floor;
            }
        }
        if (Height % 2 == 0)
        {
            bool hall = dice.Chance(0.5);
            for (int x = 1; x < Width - 1; x++)
            {
                if ((hall && !InSpawnBlock(x, Height - 2)) || (IsLattice(x, Height - 3) && dice.Chance(chance)))
                    this[x, Height - 2] = Floor;
            }
        }
    }

    /// <summary>Clears a rectangle to floor; its corners should lie on the lattice.</summary>
    public void CarveRoom(int x0, int y0, int width, int height)
    {
        for (int y = y0; y < y0 + height; y++)
        {
            for (int x = x0; x < x0 + width; x++)
            {
                if (Inside(x, y) && !InSpawnBlock(x, y))
                    this[x, y] = Floor;
            }
        }
    }

    public void StampSpawn()
    {
        for (int y = 0; y < SpawnBlock.Length; y++)
        {
            for (int x = 0; x < SpawnBlock[y].Length; x++)
                this[x, y] = SpawnBlock[y][x];
        }
        // The way out joins the lattice's first two cells.
        this[7, 2] = Floor;
    }

    /// <summary>Turns interior walls into hedges with the given chance: walls that let sight through.</summary>
    public void GrowHedges(LevelDice dice, double chance)
    {
        for (int y = 1; y < Height - 1; y++)
        {
            for (int x = 1; x < Width - 1; x++)
            {
                if (this[x, y] == Wall && !InSpawnBlock(x, y) && dice.Chance(chance))
                    this[x, y] = Hedge;
            }
        }
    }

    /// <summary>Steps from the exit to every cell the player can walk to; -1 where none lead.</summary>
    public int[] DistancesFrom(IEnumerable<(int X, int Y)> starts)
    {
        var distance = new int[Width * Height];
        Array.Fill(distance, -1);
        var queue = new Queue<(int X, int Y)>();
        foreach ((int x, int y) in starts)
        {
            distance[(y * Width) + x] = 0;
            queue.Enqueue((x, y));
        }
        while (queue.TryDequeue(out var cell))
        {
            foreach ((int dx, int dy) in Steps)
            {
                int nx = cell.X + dx, ny = cell.Y + dy;
                if (Open(nx, ny) && !InSpawnBlock(nx, ny) && distance[(ny * Width) + nx] < 0)
                {
                    distance[(ny * Width) + nx] = distance[(cell.Y * Width) + cell.X] + 1;
                    queue.Enqueue((nx, ny));
                }
            }
        }
        return distance;
    }

    /// <summary>Floor cells with one open neighbour: the ends of corridors, outside the spawn block.</summary>
    public List<(int X, int Y)> DeadEnds()
    {
        var ends = new List<(int X, int Y)>();
        for (int y = 1; y < Height - 1; y++)
        {
            for (int x = 1; x < Width - 1; x++)
            {
                if (this[x, y] == Floor && !InSpawnBlock(x, y) && OpenNeighbours(x, y) == 1)
                    ends.Add((x, y));
            }
        }
        return ends;
    }

    public int OpenNeighbours(int x, int y)
    {
        int open = 0;
        foreach ((int dx, int dy) in Steps)
        {
            if (Open(x + dx, y + dy))
                open++;
        }
        return open;
    }

    public string[] Rows()
    {
        var rows = new string[Height];
        for (int y = 0; y < Height; y++)
            rows[y] = new string(_cells, y * Width, Width);
        return rows;
    }
}
