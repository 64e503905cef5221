using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The boss of a boss level. On its first frame it lays hidden lava on every walkable cell of the
/// level but the ledges; once woken it runs attack cycles back to back: it calls every enemy to its
/// cell, lights a disc of lava around itself that grows by one cell a second until every lava cell
/// burns, lets the lava go out cell by cell, rests, and starts over.
/// </summary>
public sealed partial class GolemBoss : BossBase
{
    // Raised while the flood grows, so the golem is seen calling the lava.
    public const string AttackParameter = "attack";
    public const int DefaultRest = 25;
    public const float DefaultPutOutDelay = 2f;

    public Template<Lava> lavaPrefab = null!;
    public float circleRadius;
    public readonly Dictionary<Vec2, Lava> lavaList = new(ExactPositionComparer.Instance);
    private int counter;
    public int attackStartTime = DefaultRest;
    private readonly Dictionary<Vec2, Ledge> ledgeList = new(ExactPositionComparer.Instance);
    private bool isBossAttack;
    private List<EnemyBase>? enemyList;
    private Animator? animator;

    private readonly List<Ledge> _ledges = [];

    public int Counter => counter;

    public bool IsBossAttack => isBossAttack;

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
        _cycle ??= new AttackCycle(this);
        Entity level = Entity.Parent ?? throw new InvalidOperationException($"'{Name}' stands outside any level.");
        _ledges.Clear();
        level.GetComponentsInChildren(_ledges);
        foreach (Ledge ledge in _ledges)
            ledgeList.Add(ledge.Entity.Position2D, ledge);
        _ledges.Clear();

        GridMap grid = World.Singletons.Get<GridMap>() ?? throw new InvalidOperationException("The golem lays its lava over the grid map, and there is none.");
        TemplateShelf<Lava> shelf = LevelShelves.Of(World).For(lavaPrefab);
        lavaList.EnsureCapacity(grid.HashtableMap.Count);
        foreach (Vec2 cell in grid.HashtableMap.Keys)
        {
            if (ledgeList.ContainsKey(cell))
                continue;
            // Each tile puts itself out in its own start hook, later in this same start pass and so
            // before any physics step or frame: started while active, its parts never wait on the
            // frame loop's list of starts to come.
            Lava lava = shelf.Take(level, new Vec3(cell, 0f));
            lava.BossPosition = Entity;
            lavaList.Add(cell, lava);
        }
        // Every cell goes out in the same frame at a flood's end, each on a routine of its own; the
        // cycle runs on one more.
        World.Routines.Reserve(lavaList.Count + 1);
    }

    /// <summary>Its level is about to go: the lava goes back on the shelf, lit as it was laid, for the next golem.</summary>
    public override void LeaveLevel()
    {
        if (lavaList.Count == 0)
            return;
        TemplateShelf<Lava> shelf = LevelShelves.Of(World).For(lavaPrefab);
        foreach (Lava lava in lavaList.Values)
        {
            shelf.Give(lava);
            lava.ReadyToLayAgain();
        }
        lavaList.Clear();
    }

    protected override void OnUpdate()
    {
        if (isBossAttack || !isActive)
            return;
        isBossAttack = true;
        RunRoutine(NextCycle());
    }

    public override void ActivateBoss()
    {
        isActive = true;
        enemyList = Entity.Parent?.GetComponent<Level>()?.enemiesList;
    }

    // A cycle under way runs on to its end with the radius back at 0; no new one follows.
    public override void DeativateBoss()
    {
        isActive = false;
        counter = 0;
        LavaDeativate();
        circleRadius = 0f;
        isBossAttack = false;
    }
}
