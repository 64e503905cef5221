namespace Runemaze.Platform;

// Spatial queries. Callers own the result buffers, so a query allocates nothing.
public sealed partial class Physics2D
{
    /// <summary>Fills <paramref name="results"/> (cleared first) with the active colliders on <paramref name="mask"/> that overlap the circle, in creation order; returns their count.</summary>
    public int OverlapCircle(Vec2 center, float radius, LayerSet mask, List<Collider> results)
    {
        results.Clear();
        _ = center;
        _ = radius;
        _ = mask;
        throw new NotImplementedException("circle overlap");
    }

    /// <summary>The nearest collider or collision cell on <paramref name="mask"/> along the ray, within <paramref name="distance"/>.</summary>
    public bool Raycast(Vec2 origin, Vec2 direction, float distance, LayerSet mask, out RaycastHit hit)
    {
        _ = origin;
        _ = direction;
        _ = distance;
        _ = mask;
        hit = default;
        throw new NotImplementedException("ray cast");
    }
}
