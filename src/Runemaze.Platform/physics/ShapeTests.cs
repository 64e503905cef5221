namespace Runemaze.Platform;

// Narrow-phase geometry. Overlap is strict: shapes that only touch along an edge or at a point do
// not overlap, so tiles laid edge to edge are not in contact with each other.
internal static class ShapeTests
{
    public static bool Overlaps(in ColliderShape a, in ColliderShape b)
    {
        if (a.IsCircle && b.IsCircle)
        {
            float r = a.Radius + b.Radius;
            return Vec2.DistanceSquared(a.Center, b.Center) < r * r;
        }
        if (!a.IsCircle && !b.IsCircle)
        {
            Vec2 gap = Vec2.Abs(a.Center - b.Center);
            Vec2 reach = a.HalfSize + b.HalfSize;
            return gap.X < reach.X && gap.Y < reach.Y;
        }
        return a.IsCircle ? CircleOverlapsBox(a, b) : CircleOverlapsBox(b, a);
    }

    private static bool CircleOverlapsBox(in ColliderShape circle, in ColliderShape box)
    {
        Vec2 gap = Vec2.Abs(circle.Center - box.Center);
        if (gap.X < box.HalfSize.X && gap.Y < box.HalfSize.Y)
            return true;
        float r = circle.Radius;
        return PointBoxDistanceSquared(circle.Center, box.Min, box.Max) < r * r;
    }

    /// <summary>Does <paramref name="a"/>, moving by <paramref name="delta"/> from where it stands, overlap <paramref name="b"/> at any moment of the move?</summary>
    public static bool SweepOverlaps(in ColliderShape a, Vec2 delta, in ColliderShape b)
    {
        if (delta == Vec2.Zero)
            return Overlaps(a, b);
        Vec2 from = a.Center;
        Vec2 to = from + delta;
        if (a.IsCircle && b.IsCircle)
        {
            float r = a.Radius + b.Radius;
            return PointSegmentDistanceSquared(b.Center, from, to) < r * r;
        }
        if (!a.IsCircle && !b.IsCircle)
        {
            Vec2 reach = a.HalfSize + b.HalfSize;
            return SegmentEntersOpenBox(from, to, b.Center - reach, b.Center + reach);
        }
        if (a.IsCircle)
            return SegmentBoxDistanceSquared(from, to, b.Min, b.Max) < a.Radius * a.Radius;
        // A box moving past a circle is the circle moving the other way past the box.
        Vec2 back = b.Center - delta;
        return SegmentBoxDistanceSquared(b.Center, back, a.Min, a.Max) < b.Radius * b.Radius;
    }

    /// <summary>Where a ray of unit <paramref name="direction"/> first meets the shape, within <paramref name="maxDistance"/>; 0 when it starts inside.</summary>
    public static bool Ray(in ColliderShape shape, Vec2 origin, Vec2 direction, float maxDistance, out float distance)
    {
        if (shape.IsCircle)
            return RayCircle(shape.Center, shape.Radius, origin, direction, maxDistance, out distance);
        return RayBox(shape.Min, shape.Max, origin, direction, maxDistance, out distance);
    }

    private static bool RayCircle(Vec2 center, float radius, Vec2 origin, Vec2 direction, float maxDistance, out float distance)
    {
        Vec2 m = origin - center;
        float c = m.LengthSquared() - radius * radius;
        distance = 0f;
        if (c <= 0f)
            return true;
        float b = Vec2.Dot(m, direction);
        float disc = b * b - c;
        if (b > 0f || disc < 0f)
            return false;
        distance = -b - MathF.Sqrt(disc);
        return distance <= maxDistance;
    }

    /// <summary>Entry and exit distances of a ray of unit direction through a closed box, clipped to [0, maxDistance].</summary>
    public static bool RayBoxSpan(Vec2 min, Vec2 max, Vec2 origin, Vec2 direction, float maxDistance, out float enter, out float exit)
    {
        enter = 0f;
        exit = maxDistance;
        return Slab(origin.X, direction.X, min.X, max.X, ref enter, ref exit)
            && Slab(origin.Y, direction.Y, min.Y, max.Y, ref enter, ref exit);
    }

    private static bool RayBox(Vec2 min, Vec2 max, Vec2 origin, Vec2 direction, float maxDistance, out float distance)
    {
        return RayBoxSpan(min, max, origin, direction, maxDistance, out distance, out _);
    }

    // Narrows [enter, exit] to where the ray lies within [min, max] on one axis; an open slab leaves out its edges.
    private static bool Slab(float origin, float direction, float min, float max, ref float enter, ref float exit, bool open = false)
    {
        if (direction == 0f)
            return open ? origin > min && origin < max : origin >= min && origin <= max;
        float t1 = (min - origin) / direction;
        float t2 = (max - origin) / direction;
        if (t1 > t2)
            (t1, t2) = (t2, t1);
        enter = MathF.Max(enter, t1);
        exit = MathF.Min(exit, t2);
        return open ? enter < exit : enter <= exit;
    }

    private static bool SegmentEntersOpenBox(Vec2 from, Vec2 to, Vec2 min, Vec2 max)
    {
        Vec2 d = to - from;
        float enter = 0f;
        float exit = 1f;
        return Slab(from.X, d.X, min.X, max.X, ref enter, ref exit, open: true)
            && Slab(from.Y, d.Y, min.Y, max.Y, ref enter, ref exit, open: true);
    }

    private static float SegmentBoxDistanceSquared(Vec2 from, Vec2 to, Vec2 min, Vec2 max)
    {
        Vec2 d = to - from;
        float enter = 0f;
        float exit = 1f;
        if (Slab(from.X, d.X, min.X, max.X, ref enter, ref exit) && Slab(from.Y, d.Y, min.Y, max.Y, ref enter, ref exit))
            return 0f;
        // Apart, the nearest points are an end of the segment or a corner of the box.
        float best = MathF.Min(PointBoxDistanceSquared(from, min, max), PointBoxDistanceSquared(to, min, max));
        best = MathF.Min(best, PointSegmentDistanceSquared(min, from, to));
        best = MathF.Min(best, PointSegmentDistanceSquared(max, from, to));
        best = MathF.Min(best, PointSegmentDistanceSquared(new Vec2(min.X, max.Y), from, to));
        best = MathF.Min(best, PointSegmentDistanceSquared(new Vec2(max.X, min.Y), from, to));
        return best;
    }

    private static float PointBoxDistanceSquared(Vec2 p, Vec2 min, Vec2 max) =>
        Vec2.DistanceSquared(p, Vec2.Clamp(p, min, max));

    private static float PointSegmentDistanceSquared(Vec2 p, Vec2 from, Vec2 to)
    {
        Vec2 d = to - from;
        float length = d.LengthSquared();
        float t = length > 0f ? Math.Clamp(Vec2.Dot(p - from, d) / length, 0f, 1f) : 0f;
        return Vec2.DistanceSquared(p, from + d * t);
    }
}
