using Runemaze.Platform;

namespace Runemaze.Game.Tests;

/// <summary>
/// Node grids for path searches without a level: mazes carved from a seed, open arenas, and grids
/// drawn as text ('#' obstacle, anything else open; rows top first). The grid map is centred on the
/// origin like every level's, so node (x, y) stands at (x - width/2 + 0.5, y - height/2 + 0.5).
/// Searches reach the map through its world: run them inside <c>map.World.Enter()</c>.
/// </summary>
internal static class SearchGrids
{
    public static GridMap Use(bool[,] obstacles)
    {
        int width = obstacles.GetLength(0);
        int height = obstacles.GetLength(1);
        var world = new World(seed: 1);
        var map = new GridMap { gridWorldSize = new Vec3(width, height, 0f), nodeRadius = 0.5f };
        world.CreateEntity("grid").AddComponent(map);
        var grid = new Node2D[width, height];
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++)
                grid[x, y] = new Node2D(obstacles[x, y], Centre(width, height, x, y), x, y);
        }
        map.Grid = grid;
        map.gridSizeX = width;
        map.gridSizeY = height;
        return map;
    }

    public static Vec3 Centre(int width, int height, int x, int y) =>
        new(x - (width / 2) + 0.5f, y - (height / 2) + 0.5f, 0f);

    public static Vec3 Centre(GridMap map, int x, int y) => Centre(map.gridSizeX, map.gridSizeY, x, y);

    public static bool[,] Drawn(params string[] rows)
    {
        int height = rows.Length;
        int width = rows[0].Length;
        var obstacles = new bool[width, height];
        for (int r = 0; r < height; r++)
        {
            for (int x = 0; x < width; x++)
                obstacles[x, height - 1 - r] = rows[r][x] == '#';
        }
        return obstacles;
    }

    public static bool[,] Open(int size) => new bool[size, size];

    /// <summary>
    /// A maze of one-cell corridors on the odd cells, carved depth-first, with some walls knocked out
    /// afterwards so that there are loops and equally short ways round them.
    /// </summary>
    public static bool[,] Maze(int size, int seed, double loops = 0.08)
    {
        var random = new Random(seed);
        var wall = new bool[size, size];
        for (int x = 0; x < size; x++)
        {
            for (int y = 0; y < size; y++)
                wall[x, y] = true;
        }
        int last = (size - 2) | 1;
        var stack = new Stack<(int X, int Y)>();
        wall[1, 1] = false;
        stack.Push((1, 1));
        Span<(int Dx, int Dy)> steps = [(0, 2), (0, -2), (2, 0), (-2, 0)];
        while (stack.Count > 0)
        {
            (int cx, int cy) = stack.Peek();
            var open = new List<(int, int)>(4);
            foreach ((int dx, int dy) in steps)
            {
                int nx = cx + dx;
                int ny = cy + dy;
                if (nx >= 1 && ny >= 1 && nx <= last && ny <= last && nx < size - 1 && ny < size - 1 && wall[nx, ny])
                    open.Add((nx, ny));
            }
            if (open.Count == 0)
            {
                stack.Pop();
                continue;
            }
            (int tx, int ty) = open[random.Next(open.Count)];
            wall[(cx + tx) / 2, (cy + ty) / 2] = false;
            wall[tx, ty] = false;
            stack.Push((tx, ty));
        }
        for (int x = 1; x < size - 1; x++)
        {
            for (int y = 1; y < size - 1; y++)
            {
                if (wall[x, y] && ((x + y) & 1) == 1 && random.NextDouble() < loops)
                    wall[x, y] = false;
            }
        }
        return wall;
    }

    /// <summary>The farthest open corner from (1, 1) of a maze, the usual corner-to-corner target.</summary>
    public static (int X, int Y) FarCorner(bool[,] obstacles)
    {
        int x = obstacles.GetLength(0) - 2;
        int y = obstacles.GetLength(1) - 2;
        while (obstacles[x, y])
        {
            if (x > y)
                x--;
            else
                y--;
        }
        return (x, y);
    }
}
