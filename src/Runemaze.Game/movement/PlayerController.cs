using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The player's will: turns the "Move" action into the movement controller's wish, locks and
/// unlocks input around scripted moments, and handles the player's death. Every lock is paired with
/// a one-second hold after which input comes back; the level's end is the one lock without.
/// </summary>
public sealed partial class PlayerController : Component
{
    public const string MoveAction = "Move";
    private const float HoldSeconds = 1f;

    private MovementController? movementController;
    public ActionReader? inputControl;
    public GameManager gameManager = null!;
    private CristallCounter? cristallCounter;
    private LifeCounter? lifeCounter;
    private CoinCounter? coinCounter;
    private bool isMovable;
    public bool invincable;

    public CristallCounter CristallCounter => Cached(ref cristallCounter);

    public LifeCounter LifeCounter => Cached(ref lifeCounter);

    public CoinCounter CoinCounter => Cached(ref coinCounter);

    internal bool IsMovable => isMovable;

    protected override void OnCreate()
    {
        isMovable = true;
        movementController = GetComponent<MovementController>();
        inputControl = GetComponent<ActionReader>();
    }

    // Releasing the input keeps the last wish: the player walks on to a dead end.
    protected override void OnUpdate()
    {
        if (!isMovable)
            return;
        Vec2 v = inputControl!.ReadValue(MoveAction);
        if (VecMath.MoveEquals(v, Vec2.Zero))
            return;
        Mover.SetDirection(v);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.GetComponent<EnemyBase>() is { } enemy)
            Death(enemy);
    }

    /// <summary>Halts and locks input: at once (also between two tile centres), or after the step in progress.</summary>
    public void StopMovement(bool immediatly)
    {
        MovementController mover = Mover;
        if (immediatly)
            mover.ResetDirection();
        else
            mover.StopMovementOnCurrentTile();
        isMovable = false;
        mover.SetDirection(Vec2.Zero);
    }

    /// <summary>Gives input back one second of game time from now.</summary>
    public void StartMovement() => StartRoutine(HoldForFix());

    // Any hold that ends unlocks; one started just before a lock therefore unlocks early.
    public IEnumerator<Wait> HoldForFix()
    {
        yield return Wait.ForSeconds(HoldSeconds);
        if (isMovable)
            yield break;
        isMovable = true;
        Mover.SetDirection(Vec2.Zero);
    }

    private MovementController Mover
    {
        get
        {
            if (movementController.IsGone())
                movementController = GetComponent<MovementController>();
            return movementController ?? throw new InvalidOperationException($"'{Name}' has no movement controller.");
        }
    }

    private T Cached<T>(ref T? cache) where T : Component
    {
        if (cache.IsGone())
            cache = GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");
        return cache;
    }
}
