namespace Runemaze.Platform;

/// <summary>
/// The world's 2D physics: trigger contacts each physics step and spatial queries. Active colliders
/// live in a spatial hash of 1-unit cells; a collider is looked at again only when it (or an ancestor)
/// was moved or it was (re-)enabled since the last step.
/// </summary>
public sealed partial class Physics2D
{
    private const float CellSize = 1f;

    private readonly World _world;
    private readonly SpatialHash _hash = new(CellSize);
    private readonly List<Collider> _all = [];
    private readonly List<Collider> _dirty = [];
    // The active colliders of each layer, so a query for a rare layer (the player, seen from afar)
    // looks at those few instead of at every collider in its range.
    private readonly List<Collider>[] _byLayer = new List<Collider>[32];
    private int _nextOrder;
    private int _stamp;

    internal Physics2D(World world) => _world = world;

    public World World => _world;

    /// <summary>
    /// A single position change longer than this is a jump (placing, respawning), not a move: the
    /// collider is not swept along the way, so it touches nothing it jumped over.
    /// </summary>
    public float JumpDistance { get; set; } = 2f;

    /// <summary>The pairs of layers whose colliders can touch; change it before colliders start to move.</summary>
    public LayerMatrix LayerPairs { get; } = new();

    /// <summary>Number of active colliders.</summary>
    public int ColliderCount => _all.Count;

    internal void AssignOrder(Collider c)
    {
        if (c.order == 0)
            c.order = ++_nextOrder;
    }

    // A collider handed out again (see World.Renew) is ordered as one made now.
    internal void Renumber(Collider c)
    {
        if (c.registered)
            throw new InvalidOperationException("An active collider keeps its order.");
        c.order = ++_nextOrder;
    }

    internal void Register(Collider c)
    {
        if (c.registered)
            return;
        AssignOrder(c);
        c.registered = true;
        c.allIndex = _all.Count;
        _all.Add(c);
        ListOnLayer(c);
        // A query meets each active collider at most once, and each is moved at most once a step:
        // room for all of them now keeps a wide query, or enemies waking mid-level, from growing a
        // buffer in a frame, as more of a level's colliders come on.
        if (_queryCandidates.Capacity < _all.Capacity)
            _queryCandidates.Capacity = _all.Capacity;
        if (_dirty.Capacity < _all.Capacity)
            _dirty.Capacity = _all.Capacity;
        c.lastCenter = c.sweepFrom = c.Center;
        c.cells = CurrentRange(c);
        _hash.Insert(c, c.cells);
        MarkDirty(c);
    }

    internal void Unregister(Collider c)
    {
        if (!c.registered)
            return;
        c.registered = false;
        _hash.Remove(c, c.cells);
        SwapRemove(_all, c.allIndex, static (moved, i) => moved.allIndex = i);
        c.allIndex = -1;
        UnlistFromLayer(c);
        if (c.dirtyIndex >= 0)
        {
            SwapRemove(_dirty, c.dirtyIndex, static (moved, i) => moved.dirtyIndex = i);
            c.dirtyIndex = -1;
        }
        EndContactsOf(c);
    }

    internal void Refresh(Collider c)
    {
        c.lastCenter = c.sweepFrom = c.Center;
        Rehash(c, CurrentRange(c));
        MarkDirty(c);
    }

    internal void OnLayerChanged(Entity entity)
    {
        List<Component> components = entity.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { registered: true } c)
            {
                UnlistFromLayer(c);
                ListOnLayer(c);
            }
        }
    }

    private List<Collider> OnLayer(int layer) => _byLayer[layer] ??= [];

    private void ListOnLayer(Collider c)
    {
        c.listedLayer = c.Layer;
        List<Collider> list = OnLayer(c.listedLayer);
        c.layerIndex = list.Count;
        list.Add(c);
    }

    private void UnlistFromLayer(Collider c)
    {
        SwapRemove(OnLayer(c.listedLayer), c.layerIndex, static (moved, i) => moved.layerIndex = i);
        c.layerIndex = -1;
    }

    /// <summary>How many active colliders lie on the layers of <paramref name="mask"/>.</summary>
    private int CountOn(LayerSet mask)
    {
        int count = 0;
        for (uint bits = mask.Mask; bits != 0; bits &= bits - 1)
        {
            if (_byLayer[System.Numerics.BitOperations.TrailingZeroCount(bits)] is { } list)
                count += list.Count;
        }
        return count;
    }

    // Children move with their parent, so every collider of the subtree has moved.
    internal void OnMoved(Entity entity)
    {
        if (_all.Count == 0)
            return;
        List<Component> components = entity.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { registered: true } c)
                Moved(c);
        }
        List<Entity> children = entity.ChildList;
        for (int i = 0; i < children.Count; i++)
            OnMoved(children[i]);
    }

    private void Moved(Collider c)
    {
        Vec2 now = c.Center;
        if (Vec2.DistanceSquared(now, c.lastCenter) > JumpDistance * JumpDistance)
            c.sweepFrom = now;
        c.lastCenter = now;
        ColliderShape shape = c.ShapeAt(now);
        ColliderShape start = shape.At(c.sweepFrom);
        Rehash(c, _hash.RangeOf(Vec2.Min(shape.Min, start.Min), Vec2.Max(shape.Max, start.Max)));
        MarkDirty(c);
    }

    private void MarkDirty(Collider c)
    {
        if (c.dirtyIndex >= 0)
            return;
        c.dirtyIndex = _dirty.Count;
        _dirty.Add(c);
    }

    private CellRange CurrentRange(Collider c)
    {
        ColliderShape shape = c.ShapeAt(c.lastCenter);
        return _hash.RangeOf(shape.Min, shape.Max);
    }

    private void Rehash(Collider c, CellRange range)
    {
        if (range == c.cells)
            return;
        _hash.Remove(c, c.cells);
        c.cells = range;
        _hash.Insert(c, range);
    }

    private static void SwapRemove(List<Collider> list, int index, Action<Collider, int> reindex)
    {
        int last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            reindex(list[index], index);
        }
        list.RemoveAt(last);
    }
}
