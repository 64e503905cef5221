using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// A boss of a level: woken with the enemies when the player crosses the start trigger and sent to
/// rest when the level is won. Each kind decides what being active means for it.
/// </summary>
public abstract class BossBase : Component
{
    protected bool isActive;

    public bool IsActive => isActive;

    public virtual void ActivateBoss() => isActive = true;

    public virtual void DeativateBoss() => isActive = false;

    /// <summary>Called just before the boss's level is destroyed, to hand back what it laid in it for the next level.</summary>
    public virtual void LeaveLevel()
    {
    }
}
