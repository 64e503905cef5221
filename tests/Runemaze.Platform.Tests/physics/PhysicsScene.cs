/*
 * Builds a seeded world for physics tests. The shape helpers go through Place for an entity with a
 * layer, a position and a ContactJournal, then add the collider. The journals share one list, so a
 * test places shapes, calls Step and reads the entries of the whole scene in order.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

/// <summary>A world stepped one physics step (0.02 s) per frame, with helpers to place colliders and record contacts.</summary>
internal sealed class PhysicsScene
{
    public World World { get; } = new(seed: 1);

    public List<string> Journal { get; } = [];

    public Physics2D Physics => World.Physics;

    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
            World.Tick(GameTime.FixedDeltaTime);
    }

    public BoxCollider Box(string name, Vec2 at, Vec2 size, bool trigger = false, int layer = TestLayers.Default, Entity? parent = null)
    {
        Entity e = Place(name, at, layer, parent);
        var box = new BoxCollider { size = size, isTrigger = trigger };
        e.AddComponent(box);
        return box;
    }

    public CircleCollider Circle(string name, Vec2 at, float radius, bool trigger = false, int layer = TestLayers.Default, Entity? parent = null)
    {
        Entity e = Place(name, at, layer, parent);
        var circle = new CircleCollider { radius = radius, isTrigger = trigger };
        e.AddComponent(circle);
        return circle;
    }

    /// <summary>
    /// Layer and position are set before the caller adds the collider, so the collider joins an
    /// entity that is already in place.
    /// </summary>
    private Entity Place(string name, Vec2 at, int layer, Entity? parent)
    {
        Entity e = World.CreateEntity(name, parent);
        e.Layer = layer;
        e.Position = new Vec3(at, 0f);
        e.AddComponent(new ContactJournal { Journal = Journal });
        return e;
    }

    /// <summary>
    /// Unlike Place, this adds no journal, so a tile layer logs nothing itself.
    /// </summary>
    public TileLayer Tiles(Vec2 origin, CellPos min, params string[] rowsTopDown)
    {
        Entity e = World.CreateEntity("tiles");
        e.Position = new Vec3(origin, 0f);
        var layer = e.AddComponent<TileLayer>();
        TilePainting.Paint(layer, min, rowsTopDown);
        return layer;
    }
}
