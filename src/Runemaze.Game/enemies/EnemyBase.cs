using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// An ordinary enemy. It has no frame work of its own: its brain calls <see cref="ChaseMovement"/> or
/// <see cref="FreeMovement"/> every frame, and those only deposit the wished step in the movement
/// controller. It stands until the level wakes it, rages when the countdown runs out, and is parked
/// blind on the tomb's centre when the level is won.
/// </summary>
public abstract partial class EnemyBase : Component
{
    private static readonly Rgba ChaseTint = new(1f, 0f, 0f, 1f);
    private static readonly Rgba OwnColours = new(1f, 1f, 1f, 1f);

    private MovementController movementController = null!;
    protected float latestDirectionChangeTime;
    protected float directionChangeTime = 5f;
    protected Vec2 direction;
    public LineOfSight lineOfSight = null!;
    public Pathfinding2D pathfinding = null!;
    public Vec2 chaseTargetPosition;
    private bool isMoving;
    private SpriteRenderer? sprite;
    private bool chasing;
    public LayerSet rageMask;
    public float rageSpeedPower = 1f;

    /// <summary>Shown above the enemy while it chases, so the danger reads without colour.</summary>
    public Entity? chaseMark;

    /// <summary>Shown above the enemy, in the chase mark's place, from the moment it rages: a double mark, so rage reads apart from a chase without colour.</summary>
    public Entity? rageMark;

    private bool raging;

    // The two cells the path in pathfinding answers, among the answers the grid's chasers share.
    private PathTicket pathTicket;

    /// <summary>Whether the countdown has run out on it: it sees farther and over hedges.</summary>
    public bool IsRaging => raging;

    public MovementController MovementController => movementController;

    /// <summary>Whether the level has woken the enemy (and the tomb has not yet stopped it).</summary>
    public bool IsMoving => isMoving;

    /// <summary>Whether it chases or follows up a sighting: tinted red, its mark shown.</summary>
    public bool IsChasing => chasing;

    /// <summary>The wander direction drawn last.</summary>
    public Vec2 Direction => direction;

    // A fresh enemy has its first wander direction drawn, but stands until the level wakes it.
    protected override void OnStart()
    {
        isMoving = false;
        pathfinding = new Pathfinding2D();
        pathTicket = default;
        GridMap.self?.PrepareSharedPaths();
        movementController = GetComponent<MovementController>()
            ?? throw new InvalidOperationException($"Enemy '{Name}' has no movement controller.");
        lineOfSight = GetComponent<LineOfSight>()
            ?? throw new InvalidOperationException($"Enemy '{Name}' has no line of sight.");
        latestDirectionChangeTime = 0f;
        CalcuateNewMovementVector();
        movementController.StopMovementOnCurrentTile();
    }

    public virtual void ActivateEnemy() => isMoving = true;

    /// <summary>Sees farther and through other layers, and walks faster; applied once per countdown expiry.</summary>
    public void ActivateRage()
    {
        if (lineOfSight.IsGone())
            lineOfSight = GetComponent<LineOfSight>()!;
        lineOfSight.viewRadius += 10f;
        lineOfSight.obstacleMask = rageMask;
        movementController.speed *= rageSpeedPower;
        raging = true;
        ShowMarks();
    }

    /// <summary>Stops on the spot, jumps to the tomb's centre and goes blind.</summary>
    public void GetToTheTomb(Vec2 position)
    {
        isMoving = false;
        movementController.ResetDirection();
        movementController.SetDirection(Vec2.Zero);
        Entity.Position = new Vec3(position.X, position.Y, 0f);
        lineOfSight.viewRadius = 0f;
    }

    protected void SpriteColorChange(bool stte)
    {
        chasing = stte;
        if (sprite.IsGone())
            sprite = GetComponent<SpriteRenderer>();
        if (sprite is not null)
            sprite.color = stte ? ChaseTint : OwnColours;
        ShowMarks();
    }

    private void ShowMarks()
    {
        bool chaseShown = chasing && !(raging && rageMark is not null);
        if (chaseMark is not null && chaseMark.ActiveSelf != chaseShown)
            chaseMark.SetActive(chaseShown);
        if (rageMark is not null && rageMark.ActiveSelf != raging)
            rageMark.SetActive(raging);
    }

    /// <summary>The path from where the enemy stands to <paramref name="target"/>, as its own search would find it, shared with every chaser in the same cell after the same cell.</summary>
    protected void FindPathTo(Vec3 target)
    {
        GridMap map = GridMap.self ?? throw new InvalidOperationException("A path search needs the scene's grid map.");
        map.SharedPaths.FindPath(pathfinding, Entity.Position, target, ref pathTicket);
    }

    protected void GetMovingDirection()
    {
        Vec3 g = pathfinding.GetNextMove();
        movementController.SetDirection(new Vec2(g.X, g.Y));
    }
}
