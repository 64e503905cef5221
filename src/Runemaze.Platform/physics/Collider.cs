namespace Runemaze.Platform;

/// <summary>Base of the 2D colliders. Its layer is its entity's layer.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports contacts and blocks nothing.</summary>
    public bool isTrigger;

    /// <summary>Offset of the shape's centre from the entity's position.</summary>
    public Vec2 offset;

    public int Layer => Entity.Layer;

    public Vec2 Center => Entity.Position2D + offset;
}
