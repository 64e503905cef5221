namespace Runemaze.Game.Content;

/// <summary>
/// The way out of the spawn must take one press. The player keeps walking once steered and takes a turn
/// asked for early at the first cell where it is open, so a door is reached with one press when a
/// straight walk from the spawn passes it, or when that walk ends at a wall and the turn there leads
/// straight to it (the turn's key may then come at any time). A turn open one cell out of the spawn
/// would need its key within a fraction of a second of the first.
/// </summary>
internal static class SpawnRoomCheck
{
    private static readonly LevelCell[] Ways = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];

    public static void Check(LevelMap level, ContentProblems problems)
    {
        var spawns = level.Of(LevelObjectClasses.Spawn);
        var doors = level.Of(LevelObjectClasses.SpawnDoor).Where(d => d.IsOnCellCentre).ToList();
        if (spawns.Count != 1 || !spawns[0].IsOnCellCentre || doors.Count == 0 || level.TileAt(spawns[0].Cell) is not { Walkable: true })
            return;
        var doorCells = doors.Select(d => d.Cell).ToHashSet();
        if (OnePressReaches(level, spawns[0].Cell, doorCells))
            return;
        problems.Add(level.File, spawns[0].Place,
            $"the spawn door ({doors[0].Place}) is not one press away: it lies neither on a straight walk from the spawn nor on a turn at the end of one, and the player keeps walking, so an earlier turn needs its key within a step; put the spawn in line with the door");
    }

    private static bool OnePressReaches(LevelMap level, LevelCell spawn, HashSet<LevelCell> doors)
    {
        var stops = StopCells(level);
        foreach (var way in Ways)
        {
            var walk = Walk(level, spawn, way, stops);
            if (walk.Any(doors.Contains))
                return true;
            if (walk.Count == 0)
                continue;
            foreach (var turn in Ways)
            {
                if (turn.X * way.X + turn.Y * way.Y != 0)
                    continue;
                // The queued turn is taken at the first cell where it is open; only the walk's end gives time to press it.
                int at = walk.FindIndex(c => IsOpen(level, Step(c, turn)));
                if (at == walk.Count - 1 && Walk(level, walk[at], turn, stops).Any(doors.Contains))
                    return true;
            }
        }
        return false;
    }

    // The cells a walk enters from the start, up to a wall or a fixture that stops the player on it.
    private static List<LevelCell> Walk(LevelMap level, LevelCell from, LevelCell way, HashSet<LevelCell> stops)
    {
        var cells = new List<LevelCell>();
        for (var next = Step(from, way); IsOpen(level, next) && cells.Count < level.Width + level.Height; next = Step(next, way))
        {
            cells.Add(next);
            if (stops.Contains(next))
                break;
        }
        return cells;
    }

    private static HashSet<LevelCell> StopCells(LevelMap level) =>
        level.Of(LevelObjectClasses.StartTrigger).Concat(level.Of(LevelObjectClasses.Store)).SelectMany(o => o.Cells).ToHashSet();

    private static bool IsOpen(LevelMap level, LevelCell cell) => level.TileAt(cell) is { Walkable: true };

    private static LevelCell Step(LevelCell cell, LevelCell way) => new(cell.X + way.X, cell.Y + way.Y);
}
