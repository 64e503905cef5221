namespace Runemaze.Platform;

/// <summary>An axis-aligned box centred on its entity's position plus <see cref="Collider.offset"/>.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Full width and height in world units.</summary>
    public Vec2 size = Vec2.One;

    internal override ColliderShape ShapeAt(Vec2 center) => ColliderShape.Box(center, Vec2.Abs(size) * 0.5f);
}
