namespace Runemaze.Platform;

/// <summary>A circle centred on its entity's position plus <see cref="Collider.offset"/>.</summary>
public sealed class CircleCollider : Collider
{
    public float radius = 0.5f;

    internal override ColliderShape ShapeAt(Vec2 center) => ColliderShape.Circle(center, MathF.Abs(radius));
}
