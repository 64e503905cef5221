using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// One cell of a golem's lava. Lit while its entity is active (the trigger burns whoever walks in),
/// out while inactive. The cell's mark, on the always-active entity above it, shows where lava lies
/// while it is out, and a warning look in the second before it is lit.
/// </summary>
public sealed class Lava : Component
{
    public const float ShortestDelay = 0.1f;
    // The mark's animator parameter that switches it from the out look to the warning look.
    public const string WarnParameter = "warn";

    public float deactivationTime = GolemBoss.DefaultPutOutDelay;
    private Entity? bossPosition;
    public Animator? mark;
    // The still out look; the mark's animator runs only while it warns, so a level of lava at rest costs nothing per frame.
    public SpriteRenderer? markRenderer;
    public Sprite? outSprite;

    public Entity? BossPosition
    {
        get => bossPosition;
        set => bossPosition = value;
    }

    public bool IsLit => Entity.ActiveSelf;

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
        StartRoutine(DeactivationCoroutine(World.Random.Range(ShortestDelay, deactivationTime)));
    }

    /// <summary>Shows that the cell burns within the second; lighting it covers the warning.</summary>
    public void Warn() => ShowWarning(true);

    private IEnumerator<Wait> DeactivationCoroutine(float timeToDeactivate)
    {
        yield return Wait.ForSeconds(timeToDeactivate);
        Activate(false);
    }

    // Enemies walk through lava unharmed; only the player burns.
    protected override void OnTriggerEnter(Collider other) =>
        other.Entity.GetComponent<PlayerController>()?.Death();

    public bool IsWarning => mark is not null && mark.GetBool(WarnParameter);

    private void ShowWarning(bool warn)
    {
        if (mark is null || mark.GetBool(WarnParameter) == warn)
            return;
        mark.SetBool(WarnParameter, warn);
        mark.Enabled = warn;
        if (!warn && markRenderer is not null)
            markRenderer.sprite = outSprite;
    }
}
