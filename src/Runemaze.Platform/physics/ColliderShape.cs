namespace Runemaze.Platform;

/// <summary>A collider's shape at one position: a circle, or an axis-aligned box by its half size.</summary>
internal readonly record struct ColliderShape(Vec2 Center, Vec2 HalfSize, bool IsCircle)
{
    public float Radius => HalfSize.X;

    public Vec2 Min => Center - HalfSize;

    public Vec2 Max => Center + HalfSize;

    public static ColliderShape Circle(Vec2 center, float radius) => new(center, new Vec2(radius), true);

    public static ColliderShape Box(Vec2 center, Vec2 halfSize) => new(center, halfSize, false);

    public ColliderShape At(Vec2 center) => this with { Center = center };
}
