using Runemaze.Platform;
using Runemaze.TestSupport;

namespace Runemaze.Platform.Tests;

// The frames of a running level allocate nothing in the physics once it has been through its busiest
// moments: a pack of triggers sharing cells as it moves while lava is lit and put out round it, crowds
// passing through cells that never empty, a walker reaching floor nothing has touched yet, and a query
// over the whole scene as more colliders come on.
public class PhysicsAllocationTests
{
    private readonly World _world = new(seed: 1);

    private T Place<T>(Vec2 at, int layer, T collider) where T : Collider
    {
        Entity e = _world.CreateEntity("c");
        e.Layer = layer;
        e.Position = new Vec3(at, 0f);
        e.AddComponent(collider);
        return collider;
    }

    [Fact]
    public void A_pack_chasing_through_a_flood_allocates_nothing_after_its_first_floods()
    {
        const int side = 16;
        var lava = new BoxCollider[side * side];
        for (int i = 0; i < lava.Length; i++)
            lava[i] = Place(new Vec2(i % side, i / side), TestLayers.Default, new BoxCollider { size = Vec2.One, isTrigger = true });
        var pack = new List<Entity>();
        for (int i = 0; i < 20; i++)
            pack.Add(Place(Vec2.Zero, TestLayers.Enemy, new CircleCollider { radius = 0.4f, isTrigger = true }).Entity);

        // One flood: all lava out, then lit in a disc growing one cell every eight steps from the
        // middle, while the pack walks round a ring a quarter of a cell per step.
        void Flood()
        {
            foreach (BoxCollider tile in lava)
                tile.Entity.SetActive(false);
            for (int step = 0; step < 8 * side; step++)
            {
                float along = step * 0.25f % (4 * (side - 4));
                int leg = (int)(along / (side - 4));
                float d = along % (side - 4);
                var at = leg switch
                {
                    0 => new Vec3(2f + d, 2f, 0f),
                    1 => new Vec3(side - 2f, 2f + d, 0f),
                    2 => new Vec3(side - 2f - d, side - 2f, 0f),
                    _ => new Vec3(2f, side - 2f - d, 0f),
                };
                foreach (Entity e in pack)
                    e.Position = at;
                if (step % 8 == 0)
                {
                    float radius = step / 8;
                    foreach (BoxCollider tile in lava)
                    {
                        Vec3 p = tile.Entity.Position;
                        if (Vec2.Distance(new Vec2(p.X, p.Y), new Vec2(side / 2, side / 2)) < radius)
                            tile.Entity.SetActive(true);
                    }
                }
                _world.Tick(GameTime.FixedDeltaTime);
            }
        }

        // The cells' lists grow to what the busiest cells need over the first floods (about a dozen
        // here); lists handed on by size keep them from growing again.
        for (int i = 0; i < 16; i++)
            Flood();
        long before = ThreadBytes.Start();
        Flood();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_pack_crowding_one_occupied_cell_after_another_allocates_nothing_after_the_first()
    {
        // A resting trigger in each cell of the row keeps every cell in use as the pack passes.
        const int length = 16;
        for (int x = 0; x < length; x++)
            Place(new Vec2(x + 0.5f, 0.5f), TestLayers.Default, new BoxCollider { size = new Vec2(0.5f), isTrigger = true });
        var pack = new List<Entity>();
        for (int i = 0; i < 20; i++)
            pack.Add(Place(new Vec2(0.5f), TestLayers.Enemy, new CircleCollider { radius = 0.3f, isTrigger = true }).Entity);
        void StepTo(int x)
        {
            foreach (Entity e in pack)
                e.Position = new Vec3(x + 0.5f, 0.5f, 0f);
            _world.Tick(GameTime.FixedDeltaTime);
        }

        // The first step crowds two cells at once (the pack is swept across both), growing their lists.
        StepTo(1);
        long before = ThreadBytes.Start();
        for (int x = 2; x < length; x++)
            StepTo(x);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_long_wander_over_a_filled_map_stops_allocating_after_its_warm_up()
    {
        const int side = 12;
        const int stepsPerCell = 5;
        (int dx, int dy)[] ways = [(1, 0), (-1, 0), (0, 1), (0, -1)];
        // A resting trigger in every cell keeps each in use: its list must change hands as crowds pass.
        for (int i = 0; i < side * side; i++)
            Place(new Vec2(i % side + 0.5f, i / side + 0.5f), TestLayers.Default, new CircleCollider { radius = 0.3f, isTrigger = true });
        _world.Physics.LayerPairs.Set(TestLayers.Enemy, TestLayers.Enemy, false);
        var random = new GameRandom(5);
        var movers = new (Entity entity, int x, int y, int dx, int dy)[100];
        for (int i = 0; i < movers.Length; i++)
        {
            int x = random.Range(0, side), y = random.Range(0, side);
            movers[i] = (Place(new Vec2(x + 0.5f, y + 0.5f), TestLayers.Enemy, new CircleCollider { radius = 0.35f, isTrigger = true }).Entity, x, y, 0, 0);
        }

        // Centre to centre, a fresh way at random at each centre, never off the map.
        void Wander(int cells)
        {
            for (int step = 0; step < cells * stepsPerCell; step++)
            {
                int phase = step % stepsPerCell;
                for (int i = 0; i < movers.Length; i++)
                {
                    ref var m = ref movers[i];
                    if (phase == 0)
                    {
                        do
                            (m.dx, m.dy) = ways[random.Range(0, ways.Length)];
                        while ((uint)(m.x + m.dx) >= side || (uint)(m.y + m.dy) >= side);
                    }
                    float along = (phase + 1f) / stepsPerCell;
                    m.entity.Position = new Vec3(m.x + 0.5f + m.dx * along, m.y + 0.5f + m.dy * along, 0f);
                    if (phase == stepsPerCell - 1)
                        (m.x, m.y) = (m.x + m.dx, m.y + m.dy);
                }
                _world.Tick(GameTime.FixedDeltaTime);
            }
        }

        Wander(100);
        long before = ThreadBytes.Start();
        Wander(500);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_walker_first_onto_a_bare_stretch_of_floor_allocates_nothing()
    {
        _world.CreateEntity("floor").AddComponent<TileLayer>().Resize(new CellPos(0, 0), 100, 1);
        Entity walker = Place(new Vec2(0.5f), TestLayers.Player, new CircleCollider { radius = 0.3f }).Entity;
        void StepTo(int x)
        {
            walker.Position = new Vec3(x + 0.5f, 0.5f, 0f);
            _world.Tick(GameTime.FixedDeltaTime);
        }

        // Its first step, in the first chunk, is the warm-up.
        StepTo(1);
        long before = ThreadBytes.Start();
        for (int x = 2; x < 100; x++)
            StepTo(x);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_query_over_the_scene_as_more_colliders_come_on_allocates_nothing()
    {
        var tiles = new List<Entity>();
        for (int i = 0; i < 300; i++)
            tiles.Add(Place(new Vec2(i % 20, i / 20), TestLayers.Default, new BoxCollider { size = Vec2.One, isTrigger = true }).Entity);
        foreach (Entity e in tiles.Skip(10))
            e.SetActive(false);
        _world.Tick(GameTime.FixedDeltaTime);
        var found = new List<Collider>(300);
        _world.Physics.OverlapCircle(new Vec2(10f, 7f), 100f, LayerSet.Of(TestLayers.Player), found);

        foreach (Entity e in tiles)
            e.SetActive(true);
        _world.Tick(GameTime.FixedDeltaTime);
        long before = ThreadBytes.Start();
        _world.Physics.OverlapCircle(new Vec2(10f, 7f), 100f, LayerSet.Of(TestLayers.Player), found);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
