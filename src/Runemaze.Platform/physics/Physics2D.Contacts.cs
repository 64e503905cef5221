namespace Runemaze.Platform;

// Trigger contacts. A pair with at least one trigger is in contact while the two shapes overlap; the
// step in which that begins calls OnTriggerEnter on both entities. Only pairs with a collider that
// moved or was (re-)enabled since the last step are tested; a mover is swept from where it stood at
// the last step, so it cannot pass through a thin trigger between two steps.
public sealed partial class Physics2D
{
    // Room for far more than a level's play has at once (a handful of contacts, a dozen colliders
    // near a mover), so they do not grow in the middle of a level; a crowd beyond it grows them once.
    private const int ContactRoom = 64;

    private readonly HashSet<long> _contactKeys = new(ContactRoom);
    private readonly List<ContactPair> _contacts = new(ContactRoom);
    private readonly List<ContactPair> _entered = new(ContactRoom);
    private readonly List<Collider> _candidates = new(ContactRoom);

    /// <summary>Narrow-phase tests made by contact detection so far; lets tests see what is re-tested.</summary>
    internal long ContactTests { get; private set; }

    /// <summary>Pairs currently in contact.</summary>
    public int ContactCount => _contacts.Count;

    internal void Step()
    {
        ReserveTileAreas();
        if (_dirty.Count > 0)
        {
            int before = _contacts.Count;
            FindNewContacts();
            EndSeparatedContacts(before);
            SettleMoved();
        }
        DispatchEntered();
    }

    private void FindNewContacts()
    {
        for (int i = 0; i < _dirty.Count; i++)
        {
            Collider d = _dirty[i];
            GatherTouching(d.cells, LayerPairs.MetBy(d.listedLayer));
            foreach (Collider c in _candidates)
            {
                // A pair of two moved colliders is handled once, by the one that moved first.
                if (c == d || (c.dirtyIndex >= 0 && c.dirtyIndex < i) || !(c.isTrigger || d.isTrigger) || !LayerPairs.MeetUnchecked(d.Layer, c.Layer))
                    continue;
                var pair = ContactPair.Of(d, c);
                if (_contactKeys.Contains(pair.Key))
                    continue;
                ContactTests++;
                Vec2 relative = (d.lastCenter - d.sweepFrom) - (c.lastCenter - c.sweepFrom);
                ColliderShape dNow = d.ShapeAt(d.lastCenter);
                ColliderShape cNow = c.ShapeAt(c.lastCenter);
                if (!ShapeTests.SweepOverlaps(dNow.At(d.lastCenter - relative), relative, cNow))
                    continue;
                _entered.Add(pair);
                // One that passed right through within the step entered and left again.
                if (ShapeTests.Overlaps(dNow, cNow))
                {
                    _contactKeys.Add(pair.Key);
                    _contacts.Add(pair);
                }
            }
        }
        _candidates.Clear();
    }

    // The colliders on the layers whose cells meet the range: from the cells, or from the layers'
    // own lists when those are shorter than the cells' crowd (an enemy in a pack, which meets only
    // the player), so a pack on one cell is not met by each of its members in turn.
    private void GatherTouching(CellRange range, uint layers)
    {
        _candidates.Clear();
        int onLayers = CountOn(new LayerSet(layers));
        if (onLayers == 0)
            return;
        if (range.CellCount < onLayers && _hash.CountIn(range, onLayers) <= onLayers)
        {
            _hash.Gather(range, ++_stamp, _candidates, layers);
            return;
        }
        for (uint bits = layers; bits != 0; bits &= bits - 1)
        {
            if (_byLayer[System.Numerics.BitOperations.TrailingZeroCount(bits)] is not { } list)
                continue;
            foreach (Collider c in list)
            {
                CellRange cells = c.cells;
                if (cells.MinX <= range.MaxX && range.MinX <= cells.MaxX && cells.MinY <= range.MaxY && range.MinY <= cells.MaxY)
                    _candidates.Add(c);
            }
        }
    }

    // Only the contacts that existed before this step, and only those with a side that moved.
    private void EndSeparatedContacts(int before)
    {
        for (int i = before - 1; i >= 0; i--)
        {
            ContactPair p = _contacts[i];
            Collider a = p.First;
            Collider b = p.Second;
            if (a.dirtyIndex < 0 && b.dirtyIndex < 0)
                continue;
            ContactTests++;
            if ((a.isTrigger || b.isTrigger) && ShapeTests.Overlaps(a.ShapeAt(a.lastCenter), b.ShapeAt(b.lastCenter)))
                continue;
            RemoveContactAt(i);
        }
    }

    private void SettleMoved()
    {
        foreach (Collider c in _dirty)
        {
            c.dirtyIndex = -1;
            c.sweepFrom = c.lastCenter;
            Rehash(c, CurrentRange(c));
        }
        _dirty.Clear();
    }

    private void EndContactsOf(Collider c)
    {
        for (int i = _contacts.Count - 1; i >= 0; i--)
        {
            if (_contacts[i].Involves(c))
                RemoveContactAt(i);
        }
    }

    private void RemoveContactAt(int i)
    {
        _contactKeys.Remove(_contacts[i].Key);
        _contacts[i] = _contacts[^1];
        _contacts.RemoveAt(_contacts.Count - 1);
    }

    // Hooks may enable, disable, move or destroy anything; what they change is seen at the next step.
    private void DispatchEntered()
    {
        if (_entered.Count == 0)
            return;
        CreationOrder.Sort(_entered);
        try
        {
            for (int i = 0; i < _entered.Count; i++)
            {
                ContactPair p = _entered[i];
                Enter(p.First, p.Second);
                Enter(p.Second, p.First);
            }
        }
        finally
        {
            _entered.Clear();
        }
    }

    private void Enter(Collider self, Collider other)
    {
        if (!self.registered)
            return;
        List<Component> components = self.Entity.ComponentList;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            Component c = components[i];
            if (!c.enableFired || c.removed)
                continue;
            try
            {
                c.OnTriggerEnter(other);
            }
            catch (Exception e) when (_world.HandleHookException(e, c))
            {
            }
        }
    }
}
