using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// One cell of a golem's lava. Lit while its entity is active (the trigger burns whoever walks in),
/// out while inactive. The cell's mark, on the always-active entity above it, shows where lava lies
/// while it is out, and a warning look in the second before it is lit. The golem's lava flow turns
/// the frames of the burning and the warning looks for all cells at once.
/// </summary>
public sealed class Lava : Component
{
    public const float ShortestDelay = 0.1f;

    public float deactivationTime = GolemBoss.DefaultPutOutDelay;
    private Entity? bossPosition;
    // The burning look, on this entity.
    public SpriteRenderer? flow;
    // The mark on the floor: the out look, or the warning look while it warns.
    public SpriteRenderer? mark;
    public Sprite? outSprite;
    public Sprite? warningSprite;
    // The out look lies under the pickups; the warning is drawn over them, so a coin never hides
    // that its cell is about to burn.
    public int outOrder;
    public int warningOrder;
    private bool isWarning;
    // Reused by every flood's end; a second put-out while one still waits gets a body of its own.
    private readonly DelayedCall _putOut;

    public Lava() => _putOut = new DelayedCall(PutOut);

    public Entity? BossPosition
    {
        get => bossPosition;
        set => bossPosition = value;
    }

    public bool IsLit => Entity.ActiveSelf;

    public bool IsWarning => isWarning;

    // Laid lit, so that every part of the tile starts in the start pass it was made in; it goes out
    // here, later in that same pass, before any physics step or frame.
    protected override void OnStart() => Activate(false);

    public void Activate(bool state)
    {
        Entity.SetActive(state);
        if (!state)
            ShowWarning(false);
    }

    /// <summary>Puts the lava out after its own random delay; a cell already out stays as it is.</summary>
    public void Deactivate()
    {
        if (!IsLit)
        {
            ShowWarning(false);
            return;
        }
        float delay = World.Random.Range(ShortestDelay, deactivationTime);
        RunRoutine((_putOut.IsFree ? _putOut : new DelayedCall(PutOut)).Arm(delay));
    }

    /// <summary>
    /// Back to how the cell is built, lit and unwarned, once it is on a shelf (where nothing it does
    /// is felt): laid again, it goes out in its start hook as a fresh one does.
    /// </summary>
    public void ReadyToLayAgain()
    {
        if (Entity.ActiveInHierarchy)
            throw new InvalidOperationException("Only a lava cell put away can be readied to be laid again.");
        Entity.SetActive(true);
        ShowWarning(false);
    }

    /// <summary>Shows that the cell burns within the second; lighting it covers the warning.</summary>
    public void Warn() => ShowWarning(true);

    private void PutOut() => Activate(false);

    // Enemies walk through lava unharmed; only the player burns.
    protected override void OnTriggerEnter(Collider other) =>
        other.Entity.GetComponent<PlayerController>()?.Death(this);

    private void ShowWarning(bool warn)
    {
        isWarning = warn;
        if (mark is null)
            return;
        mark.sprite = warn ? warningSprite : outSprite;
        mark.sortingOrder = warn ? warningOrder : outOrder;
    }
}
