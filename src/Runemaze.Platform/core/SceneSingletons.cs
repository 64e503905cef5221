namespace Runemaze.Platform;

/// <summary>
/// The components a scene holds one of (its grid map, its sound manager), kept by the world they
/// live in so that two worlds in one process never hand each other theirs. A held component reads
/// as absent once it is gone. Each type has a fixed slot, so a look-up is an array read.
/// </summary>
public sealed class SceneSingletons
{
    private static int s_nextSlot;

    private Component?[] _slots = new Component?[4];

    public T? Get<T>() where T : Component
    {
        int slot = Slot<T>.Index;
        return slot < _slots.Length && _slots[slot] is T held && held.IsAlive ? held : null;
    }

    /// <summary>Makes <paramref name="component"/> the scene's one <typeparamref name="T"/>; it must belong to this world.</summary>
    public void Set<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        int slot = Slot<T>.Index;
        if (slot >= _slots.Length)
            Array.Resize(ref _slots, Math.Max(slot + 1, _slots.Length * 2));
        _slots[slot] = component;
    }

    /// <summary>Forgets <paramref name="component"/> if it is the one held; another one stays.</summary>
    public void Clear<T>(T component) where T : Component
    {
        int slot = Slot<T>.Index;
        if (slot < _slots.Length && ReferenceEquals(_slots[slot], component))
            _slots[slot] = null;
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref s_nextSlot) - 1;
    }
}
