using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The moment after a death: the world stands still (time scale 0) for <see cref="Seconds"/> of real
/// time while what killed the player blinks with a mark over it (an enemy, or the lava cell), then the
/// death goes on as before, to a restart of the level or the game-over panel. The beat waits while the
/// pause menu or the settings screen is open, so it never gives time back under them.
/// </summary>
public sealed class DeathBeat : Component
{
    public const float Seconds = 0.8f;
    private const float BlinksPerSecond = 5f;

    public GameManager gameManager = null!;

    /// <summary>Drawn over the cause, pulsing, for as long as the beat lasts.</summary>
    public SpriteRenderer marker = null!;

    private SpriteRenderer? _cause;
    private Action? _then;
    private float _elapsed;
    private float _timeScaleBefore = 1f;

    public bool IsRunning => _then is not null;

    /// <summary>What the last beat marked (an enemy's or a lava cell's sprite), for the tests and the built-in player.</summary>
    public SpriteRenderer? Cause => _cause;

    /// <summary>Stills the world, marks <paramref name="cause"/> (if it is drawn) and runs <paramref name="then"/> when the beat ends.</summary>
    public void Begin(Component? cause, Action then)
    {
        ArgumentNullException.ThrowIfNull(then);
        _then = then;
        _elapsed = 0f;
        _timeScaleBefore = World.Time.TimeScale;
        World.Time.TimeScale = 0f;
        _cause = cause is null || cause.IsGone() ? null : cause.GetComponent<SpriteRenderer>();
        Vec2 player = gameManager.CurrentPlayerController?.Entity.Position2D ?? Vec2.Zero;
        Vec2 at = cause is null || cause.IsGone() ? player : cause.Entity.Position2D;
        marker.Entity.Position = new Vec3(at + MarkSide(at - player) * MarkDistance, 0f);
        marker.Entity.SetActive(true);
        Show(0f);
    }

    private const float MarkDistance = 0.9f;

    // The mark stands on the far side of the cause from the player, so it points at the cause and
    // never covers the player; over it when the two share a place (a lava cell under the player).
    private static Vec2 MarkSide(Vec2 fromPlayer)
    {
        if (fromPlayer.LengthSquared() < 0.01f)
            return Vec2.UnitY;
        return MathF.Abs(fromPlayer.X) > MathF.Abs(fromPlayer.Y)
            ? new Vec2(MathF.Sign(fromPlayer.X), 0f)
            : new Vec2(0f, MathF.Sign(fromPlayer.Y));
    }

    protected override void OnUpdate()
    {
        if (_then is null || IsHeld())
            return;
        _elapsed += World.Time.UnscaledDeltaTime;
        if (_elapsed < Seconds)
        {
            Show(_elapsed);
            return;
        }
        Action then = _then;
        End();
        then();
    }

    private void End()
    {
        if (_cause is not null && !_cause.IsGone())
            _cause.Enabled = true;
        _cause = null;
        _then = null;
        marker.Entity.SetActive(false);
        World.Time.TimeScale = _timeScaleBefore;
    }

    // The cause blinks (its colours are its brain's, so it is shown and hidden rather than tinted);
    // the mark over it swells and shrinks.
    private void Show(float elapsed)
    {
        bool shown = (int)(elapsed * BlinksPerSecond * 2f) % 2 == 0;
        if (_cause is not null && !_cause.IsGone())
            _cause.Enabled = shown;
        marker.scale = 1.25f + 0.35f * MathF.Sin(elapsed * MathF.PI * 2f * BlinksPerSecond * 0.5f);
    }

    // The settings or the pause menu (the screens over the store in the press order) stop the beat.
    private bool IsHeld() => World.Input.ClaimedAbove(GameAction.Confirm, (int)ScreenOrder.Store);
}
