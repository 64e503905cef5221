using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Stops play while a screen is over it and gives it back as it was found: the time scale (0 under an
/// end panel, so closing the screen does not unfreeze it) and the player's wished direction, so the
/// keys that moved through the screen do not steer the player afterwards.
/// </summary>
public sealed class PlayHold
{
    private float _timeScaleBefore = 1f;
    private Vec2 _wishBefore;

    public void Take(World world, GameManager? gameManager)
    {
        ArgumentNullException.ThrowIfNull(world);
        _timeScaleBefore = world.Time.TimeScale;
        _wishBefore = PlayerMover(gameManager)?.SavedDirection ?? Vec2.Zero;
        world.Time.TimeScale = 0f;
    }

    public void GiveBack(World world, GameManager? gameManager)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Time.TimeScale = _timeScaleBefore;
        PlayerMover(gameManager)?.SetDirection(_wishBefore);
    }

    private static MovementController? PlayerMover(GameManager? gameManager) =>
        gameManager?.CurrentPlayerController is { IsAlive: true } player ? player.GetComponent<MovementController>() : null;
}
