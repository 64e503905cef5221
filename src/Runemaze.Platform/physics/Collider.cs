namespace Runemaze.Platform;

/// <summary>
/// Base of the 2D colliders. Its layer is its entity's layer. A collider takes part in physics while it
/// is active and enabled. Set its shape and trigger flag before it is enabled, or call
/// <see cref="ShapeChanged"/> afterwards: a collider that stands still is never looked at again.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports contacts and blocks nothing.</summary>
    public bool isTrigger;

    /// <summary>Offset of the shape's centre from the entity's position.</summary>
    public Vec2 offset;

    // Only the platform's own shapes exist: the physics tests know each of them.
    private protected Collider() { }

    public int Layer => Entity.Layer;

    public Vec2 Center => Entity.Position2D + offset;

    // Bookkeeping of the world's physics.
    internal int order;
    internal bool registered;
    internal int allIndex = -1;
    internal int dirtyIndex = -1;
    internal int layerIndex = -1;
    internal int listedLayer;
    internal int queryStamp;
    internal Vec2 sweepFrom;
    internal Vec2 lastCenter;
    internal CellRange cells;

    internal abstract ColliderShape ShapeAt(Vec2 center);

    /// <summary>Tells the physics that the shape, offset or trigger flag changed while the collider was active.</summary>
    public void ShapeChanged()
    {
        if (registered)
            World.Physics.Refresh(this);
    }

    protected internal sealed override void OnCreate() => World.Physics.AssignOrder(this);

    protected internal sealed override void OnEnable() => World.Physics.Register(this);

    protected internal sealed override void OnDisable() => World.Physics.Unregister(this);
}
