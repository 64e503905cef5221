namespace Runemaze.Game.Content;

/// <summary>The cells the player can walk to from a start cell: a four-neighbour flood over walkable tiles, ledges included.</summary>
internal static class PlayerReach
{
    public static bool[] From(LevelMap level, LevelCell start) => From(level, [start], static _ => false);

    /// <summary>The flood from several start cells, never entering a cell that <paramref name="blocked"/> names.</summary>
    public static bool[] From(LevelMap level, IEnumerable<LevelCell> starts, Func<LevelCell, bool> blocked)
    {
        var reached = new bool[level.Width * level.Height];
        var queue = new Queue<LevelCell>();
        foreach (var start in starts)
        {
            if (level.TileAt(start) is { Walkable: true } && !reached[Index(level, start)])
            {
                reached[Index(level, start)] = true;
                queue.Enqueue(start);
            }
        }

        while (queue.TryDequeue(out var cell))
        {
            foreach (var next in Neighbours(cell))
            {
                if (level.TileAt(next) is { Walkable: true } && !blocked(next) && !reached[Index(level, next)])
                {
                    reached[Index(level, next)] = true;
                    queue.Enqueue(next);
                }
            }
        }

        return reached;
    }

    public static int Index(LevelMap level, LevelCell cell) => (cell.Y * level.Width) + cell.X;

    public static LevelCell[] Neighbours(LevelCell cell) =>
        [cell with { Y = cell.Y + 1 }, cell with { Y = cell.Y - 1 }, cell with { X = cell.X + 1 }, cell with { X = cell.X - 1 }];
}
