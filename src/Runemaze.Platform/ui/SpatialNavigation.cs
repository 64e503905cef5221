namespace Runemaze.Platform;

/// <summary>
/// Finds where the focus goes from one element in a direction: among the candidates whose centre
/// lies ahead, the one with the least distance ahead plus twice the sideways distance, so a
/// neighbour in the same row or column beats a nearer one off to the side.
/// </summary>
public static class SpatialNavigation
{
    public static Selectable? Nearest(Selectable from, NavDirection direction, IReadOnlyList<Selectable> candidates, Func<Selectable, bool> allowed)
    {
        Vec2 origin = Center(from);
        Vec2 ahead = direction switch
        {
            NavDirection.Up => Vec2.UnitY,
            NavDirection.Down => -Vec2.UnitY,
            NavDirection.Left => -Vec2.UnitX,
            _ => Vec2.UnitX,
        };
        Selectable? best = null;
        float bestCost = float.PositiveInfinity;
        for (int i = 0; i < candidates.Count; i++)
        {
            Selectable candidate = candidates[i];
            if (candidate == from || !allowed(candidate))
                continue;
            Vec2 offset = Center(candidate) - origin;
            float along = Vec2.Dot(offset, ahead);
            if (along <= 0.5f)
                continue;
            float sideways = MathF.Abs(offset.X * ahead.Y - offset.Y * ahead.X);
            float cost = along + 2f * sideways;
            if (cost < bestCost)
            {
                bestCost = cost;
                best = candidate;
            }
        }
        return best;
    }

    private static Vec2 Center(Selectable s)
    {
        PixelRect r = s.Rectangle.ScreenRect;
        return new Vec2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
    }
}
