using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// What the built-in player reads as dangerous on screen: lava that burns or shows its warning, the
/// ring the growing flood reaches next (read off the lava already shown, while the golem's attack
/// pose lasts), and the cells around enemies within sight. Ledges are never marked for enemies, as
/// no enemy can step onto one.
/// </summary>
internal sealed class Hazards
{
    // The flood grows a cell a second: the ring just outside the disc lights within the second, and
    // each further cell of distance a second later.
    private const float FloodSpeed = 1f;
    // How far the pilot looks for enemies, in cells: about half the screen's height.
    private const float SightRange = 8f;
    /// <summary>How many steps ahead of an enemy the pilot reckons where it could be, while it is wary.</summary>
    public const int EnemyReach = 8;

    private Level? _level;
    private GolemBoss? _golem;

    public void Take(Level level)
    {
        _level = level;
        _golem = level.GetComponentInChildren<GolemBoss>();
    }

    /// <summary>Any lava burning, about to burn or spreading: the time to stand on a ledge.</summary>
    public bool Flooding
    {
        get
        {
            if (_golem.IsGone())
                return false;
            if (Attacking)
                return true;
            foreach (Lava lava in _golem.lavaList.Values)
            {
                if (lava.IsLit || lava.IsWarning)
                    return true;
            }
            return false;
        }
    }

    /// <summary>Whether anything in the level can hurt: the plan then has to be made afresh every frame.</summary>
    public bool Present => _golem.Exists() || (_level.Exists() && _level.enemiesList.Count > 0);

    /// <summary>Whether an enemy shows its chase mark within <paramref name="distance"/> of the player.</summary>
    public bool ChaserWithin(Vec2 player, float distance)
    {
        if (_level.IsGone())
            return false;
        foreach (EnemyBase enemy in _level.enemiesList)
        {
            if (enemy.Exists() && enemy.IsChasing && Vec2.Distance(enemy.Entity.Position2D, player) <= distance)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Marks what is dangerous; <paramref name="enemyReach"/> is how many steps round each enemy are
    /// kept clear (fewer when the pilot has to squeeze past one to get on).
    /// </summary>
    public void Mark(MazeSearch search, GridMap map, Vec2 player, int enemyReach = EnemyReach)
    {
        search.ClearDanger();
        MarkLava(search, map);
        if (_level.IsGone())
            return;
        foreach (EnemyBase enemy in _level.enemiesList)
        {
            if (enemy.IsGone() || Vec2.Distance(enemy.Entity.Position2D, player) > SightRange)
                continue;
            MovementController mover = enemy.MovementController;
            float secondsPerStep = 1f / MathF.Max(mover.speed, 0.1f);
            bool jumps = enemy is GhostEnemy;
            search.SpreadDanger(Cell(enemy.Entity.Position2D), map, mover.movableType, secondsPerStep, enemyReach, jumps);
            search.SpreadDanger(mover.TargetPosition, map, mover.movableType, secondsPerStep, enemyReach, jumps);
        }
    }

    // The golem holds its attack pose for as long as its flood spreads.
    private bool Attacking => _golem.Exists() && _golem.GetComponent<Animator>() is { } pose && pose.GetBool(GolemBoss.AttackParameter);

    // Lava shows only once it warns or burns; until then every cell an enemy could walk (all but the
    // ledges) is taken to lie under the coming flood, reached as the disc grows.
    private void MarkLava(MazeSearch search, GridMap map)
    {
        if (_golem.IsGone())
            return;
        foreach (KeyValuePair<Vec2, Lava> cell in _golem.lavaList)
        {
            if (cell.Value.IsLit || cell.Value.IsWarning)
                search.MarkDanger(cell.Key);
        }
        if (!Attacking)
            return;
        Vec2 centre = _golem.Entity.Position2D;
        float radius = ShownRadius(_golem, centre);
        for (int i = 0; i < search.CellCount; i++)
        {
            Vec2 cell = search.CellCentre(i);
            if (!search.IsDanger(cell) && map.TileIsMovable(cell, MovableType.All))
                search.MarkDanger(cell, MathF.Max(0f, MathF.Floor(Vec2.Distance(cell, centre)) - radius) / FloodSpeed);
        }
    }

    // How far the flood has come, as the lava shows it: a cell burns or warns once the disc reaches
    // past it, so the disc reaches the whole cell beyond the farthest one shown (at least the first ring).
    private static float ShownRadius(GolemBoss golem, Vec2 centre)
    {
        float farthest = 0f;
        foreach (KeyValuePair<Vec2, Lava> cell in golem.lavaList)
        {
            if (cell.Value.IsLit || cell.Value.IsWarning)
                farthest = MathF.Max(farthest, Vec2.Distance(cell.Key, centre));
        }
        return MathF.Floor(farthest) + 1f;
    }

    private static Vec2 Cell(Vec2 at) => new(MathF.Floor(at.X) + 0.5f, MathF.Floor(at.Y) + 0.5f);
}
