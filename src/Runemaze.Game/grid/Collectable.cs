using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// A coin or crystal: a touch by an entity with the matching counter counts it and hides it.
/// Hidden, it receives no contacts, so it is taken once; it goes with its level.
/// </summary>
public abstract class Collectable<TCounter> : Component where TCounter : Component
{
    // Only the player carries the counters; other movers pass over without effect.
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.GetComponent<TCounter>() is not { } counter)
            return;
        Count(counter);
        Activate(false);
    }

    public void Activate(bool state) => Entity.SetActive(state);

    private protected abstract void Count(TCounter counter);
}
