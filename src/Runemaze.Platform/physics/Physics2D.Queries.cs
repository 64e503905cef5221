namespace Runemaze.Platform;

// Spatial queries. Callers own the result buffers, so a query allocates nothing.
public sealed partial class Physics2D
{
    private readonly List<Collider> _queryCandidates = [];

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the active colliders on <paramref name="mask"/> that overlap the circle, triggers included, in creation order; returns their count.
    /// Painted tile cells are not colliders and are not reported.
    /// </summary>
    public int OverlapCircle(Vec2 center, float radius, LayerSet mask, List<Collider> results)
    {
        results.Clear();
        if (mask == LayerSet.None || !(radius >= 0f))
            return 0;
        var circle = ColliderShape.Circle(center, radius);
        GatherNear(_hash.RangeOf(circle.Min, circle.Max), mask);
        foreach (Collider c in _queryCandidates)
        {
            if (mask.Contains(c.Layer) && ShapeTests.Overlaps(circle, c.ShapeAt(c.Center)))
                results.Add(c);
        }
        _queryCandidates.Clear();
        CreationOrder.Sort(results);
        return results.Count;
    }

    /// <summary>
    /// The nearest non-trigger collider or collision cell on <paramref name="mask"/> along the ray, within <paramref name="distance"/>.
    /// Triggers block nothing, so they are passed through. A ray that starts inside a shape hits it at distance 0.
    /// </summary>
    public bool Raycast(Vec2 origin, Vec2 direction, float distance, LayerSet mask, out RaycastHit hit) =>
        Raycast(origin, direction, distance, mask, hitTriggers: false, out hit);

    /// <summary>As the other ray cast; with <paramref name="hitTriggers"/> triggers on the mask are hit as well.</summary>
    public bool Raycast(Vec2 origin, Vec2 direction, float distance, LayerSet mask, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        float length = direction.Length();
        if (mask == LayerSet.None || !(length > 1e-12f) || !(distance >= 0f))
            return false;
        Vec2 unit = direction / length;
        bool found = RaycastCells(origin, unit, distance, mask, ref hit);
        float limit = found ? hit.Distance : distance;
        if (RaycastColliders(origin, unit, limit, mask, hitTriggers, out RaycastHit colliderHit) && (!found || colliderHit.Distance < hit.Distance))
        {
            hit = colliderHit;
            found = true;
        }
        return found;
    }

    private bool RaycastColliders(Vec2 origin, Vec2 unit, float maxDistance, LayerSet mask, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        // Only the mask's own layers are looked at, so a crowd on another layer (a pack of enemies
        // between an enemy and the player) costs a sight line nothing.
        int onMask = CountOn(mask);
        if (onMask == 0)
            return false;
        Collider? best = null;
        float bestDistance = maxDistance;
        // A long ray over few colliders is cheaper to test against each of them.
        if (maxDistance * 2f / CellSize + 2f > onMask)
        {
            for (uint bits = mask.Mask; bits != 0; bits &= bits - 1)
            {
                if (_byLayer[System.Numerics.BitOperations.TrailingZeroCount(bits)] is { } list)
                {
                    foreach (Collider c in list)
                        Consider(c, origin, unit, mask, hitTriggers, ref best, ref bestDistance);
                }
            }
        }
        else
        {
            int stamp = ++_stamp;
            var walk = new GridWalk(origin / CellSize, unit, 0f, maxDistance / CellSize);
            while (walk.Next(out int x, out int y, out float enter))
            {
                // A hit farther on than the cells still to come cannot be beaten.
                if (best is not null && enter * CellSize > bestDistance)
                    break;
                if (_hash.Bucket(x, y) is not { } bucket)
                    continue;
                foreach (Collider c in bucket)
                {
                    if (c.queryStamp == stamp || (mask.Mask & (1u << c.listedLayer)) == 0)
                        continue;
                    c.queryStamp = stamp;
                    Consider(c, origin, unit, mask, hitTriggers, ref best, ref bestDistance);
                }
            }
        }
        if (best is null)
            return false;
        hit = new RaycastHit(origin + unit * bestDistance, bestDistance, best.Layer, best, null, default);
        return true;
    }

    private static void Consider(Collider c, Vec2 origin, Vec2 unit, LayerSet mask, bool hitTriggers, ref Collider? best, ref float bestDistance)
    {
        if ((c.isTrigger && !hitTriggers) || !mask.Contains(c.Layer))
            return;
        if (!ShapeTests.Ray(c.ShapeAt(c.Center), origin, unit, bestDistance, out float at))
            return;
        if (best is null || at < bestDistance || (at == bestDistance && c.order < best.order))
        {
            best = c;
            bestDistance = at;
        }
    }

    // The colliders whose cells meet the range; every active collider on the mask's layers when
    // that is cheaper (few of them, or a range wider than the world's colliders).
    private void GatherNear(CellRange range, LayerSet mask)
    {
        _queryCandidates.Clear();
        if (range.CellCount > CountOn(mask))
        {
            for (uint bits = mask.Mask; bits != 0; bits &= bits - 1)
            {
                if (_byLayer[System.Numerics.BitOperations.TrailingZeroCount(bits)] is { } list)
                    _queryCandidates.AddRange(list);
            }
            return;
        }
        _hash.Gather(range, ++_stamp, _queryCandidates, mask.Mask);
    }
}
