namespace Runemaze.Platform;

// Lists of every component of a kind, kept as components join and leave, so what a host looks at
// every frame (the sprites to draw, the canvases) is not searched for among all the components.
public sealed partial class World
{
    private interface ITrackedList
    {
        void Offer(Component component);

        void DropRemoved();
    }

    private sealed class TrackedList<T> : List<T>, ITrackedList where T : class
    {
        public void Offer(Component component)
        {
            if (component is T match)
                Add(match);
        }

        public void DropRemoved() => RemoveAll(static x => ((Component)(object)x).removed);
    }

    private readonly Dictionary<Type, ITrackedList> _trackedByType = [];
    private readonly List<ITrackedList> _tracked = [];

    /// <summary>
    /// Every component of type <typeparamref name="T"/> in the world, in the order they joined, kept
    /// up to date from the first call on (the list returned is the same one each time). It holds
    /// inactive and disabled ones too; one destroyed this frame reads as gone until the frame ends.
    /// </summary>
    public IReadOnlyList<T> Tracked<T>() where T : class
    {
        if (_trackedByType.TryGetValue(typeof(T), out ITrackedList? known))
            return (TrackedList<T>)known;
        var list = new TrackedList<T>();
        foreach (Component c in _components)
        {
            if (!c.removed)
                list.Offer(c);
        }
        _trackedByType.Add(typeof(T), list);
        _tracked.Add(list);
        return list;
    }

    private void OfferToTracked(Component component)
    {
        for (int i = 0; i < _tracked.Count; i++)
            _tracked[i].Offer(component);
    }

    private void DropRemovedFromTracked()
    {
        for (int i = 0; i < _tracked.Count; i++)
            _tracked[i].DropRemoved();
    }
}
