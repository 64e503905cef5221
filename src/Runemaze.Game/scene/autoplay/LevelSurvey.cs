using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// What the built-in player notes about a level when it arrives: the crystals to collect, the cells
/// the start trigger covers, the spawn doors, the ledges, the store stalls and the altar. Taken once per level start, into lists
/// that are reused from level to level.
/// </summary>
internal sealed class LevelSurvey
{
    private readonly List<Cristall> _cristalls = [];
    private readonly List<StartTrigger> _triggers = [];
    private readonly List<SpawnDoor> _doors = [];
    private readonly List<Vec2> _triggerCells = [];
    private readonly List<Ledge> _ledges = [];
    private readonly List<StoreTrigger> _stalls = [];

    public Level? Level { get; private set; }

    public Vec2? Altar { get; private set; }

    public bool HasStartTrigger => _triggerCells.Count > 0;

    public void Take(Level level)
    {
        Level = level;
        Altar = level.altar.Exists() ? level.altar.Entity.Position2D : null;
        _cristalls.Clear();
        level.Entity.GetComponentsInChildren(_cristalls);
        _doors.Clear();
        level.Entity.GetComponentsInChildren(_doors);
        _triggers.Clear();
        level.Entity.GetComponentsInChildren(_triggers);
        _triggerCells.Clear();
        foreach (StartTrigger trigger in _triggers)
            AddCoveredCells(trigger);
        _triggers.Clear();
        _ledges.Clear();
        level.Entity.GetComponentsInChildren(_ledges);
        _stalls.Clear();
        level.Entity.GetComponentsInChildren(_stalls);
    }

    /// <summary>Blocks the store stalls (and nothing else), for a walk that should not stop at one.</summary>
    public void BlockStalls(MazeSearch search)
    {
        search.ClearBlocks();
        foreach (StoreTrigger stall in _stalls)
        {
            if (stall.Exists())
                search.MarkBlocked(stall.Entity.Position2D);
        }
    }

    /// <summary>Marks the store stalls as goals; false when the level has none.</summary>
    public bool MarkStalls(MazeSearch search)
    {
        bool any = false;
        foreach (StoreTrigger stall in _stalls)
        {
            if (stall.Exists())
            {
                search.MarkGoal(stall.Entity.Position2D);
                any = true;
            }
        }
        return any;
    }

    /// <summary>
    /// Every ledge a walker can stop on: out of the enemies' reach and never under lava. A walker keeps
    /// going until something stops it, so only a ledge with a closed side holds it.
    /// </summary>
    public void MarkLedges(MazeSearch search, GridMap map, MovableType movableType)
    {
        foreach (Ledge ledge in _ledges)
        {
            if (ledge.Exists() && HasClosedSide(ledge.Entity.Position2D, map, movableType))
                search.MarkGoal(ledge.Entity.Position2D);
        }
    }

    private static bool HasClosedSide(Vec2 at, GridMap map, MovableType movableType) =>
        !map.TileIsMovable(at + new Vec2(0f, 1f), movableType) || !map.TileIsMovable(at + new Vec2(1f, 0f), movableType)
        || !map.TileIsMovable(at + new Vec2(0f, -1f), movableType) || !map.TileIsMovable(at + new Vec2(-1f, 0f), movableType);

    /// <summary>Marks the crystals still to collect; false when there is none left.</summary>
    public bool MarkCristallsLeft(MazeSearch search)
    {
        bool any = false;
        foreach (Cristall cristall in _cristalls)
        {
            if (cristall.IsActiveAndEnabled)
            {
                search.MarkGoal(cristall.Entity.Position2D);
                any = true;
            }
        }
        return any;
    }

    public void MarkStartTrigger(MazeSearch search)
    {
        foreach (Vec2 cell in _triggerCells)
            search.MarkGoal(cell);
    }

    /// <summary>Blocks the ways out of the spawn area, so that whatever lies inside is collected before the door shuts.</summary>
    public void BlockSpawnExits(MazeSearch search)
    {
        search.ClearBlocks();
        foreach (Vec2 cell in _triggerCells)
            search.MarkBlocked(cell);
        foreach (SpawnDoor door in _doors)
        {
            if (door.Exists())
                search.MarkBlocked(door.Entity.Position2D);
        }
    }

    public bool IsOnStartTrigger(Vec2 position)
    {
        foreach (Vec2 cell in _triggerCells)
        {
            if (MathF.Abs(position.X - cell.X) < 0.5f && MathF.Abs(position.Y - cell.Y) < 0.5f)
                return true;
        }
        return false;
    }

    /// <summary>A door whose cell has left the register has shut: the trigger fired, whoever crossed it.</summary>
    public bool AnyDoorShut(GridMap map, MovableType movableType)
    {
        foreach (SpawnDoor door in _doors)
        {
            if (door.Exists() && !map.TileIsMovable(door.Entity.Position2D, movableType))
                return true;
        }
        return false;
    }

    // An area trigger covers every cell whose centre lies inside its box; one without a box, its own cell.
    private void AddCoveredCells(StartTrigger trigger)
    {
        Vec2 at = trigger.Entity.Position2D;
        if (trigger.GetComponent<BoxCollider>() is not { } box)
        {
            _triggerCells.Add(new Vec2(MathF.Floor(at.X) + 0.5f, MathF.Floor(at.Y) + 0.5f));
            return;
        }
        Vec2 centre = box.Center;
        Vec2 half = Vec2.Abs(box.size) * 0.5f;
        for (int x = (int)MathF.Floor(centre.X - half.X); x <= (int)MathF.Floor(centre.X + half.X); x++)
        {
            for (int y = (int)MathF.Floor(centre.Y - half.Y); y <= (int)MathF.Floor(centre.Y + half.Y); y++)
            {
                var cell = new Vec2(x + 0.5f, y + 0.5f);
                if (MathF.Abs(cell.X - centre.X) < half.X && MathF.Abs(cell.Y - centre.Y) < half.Y)
                    _triggerCells.Add(cell);
            }
        }
    }
}
