/*
 * Measures the cost of physics steps by two figures: the running ContactTests counter and the
 * bytes allocated on the current thread. The first test moves colliders in a PhysicsScene and
 * compares the counter before and after. The second builds its own World, warms it up with one
 * full crossing, and measures the next one.
 */
using Runemaze.Platform;
using Runemaze.TestSupport;

namespace Runemaze.Platform.Tests;

// What contact detection spends: pairs of layers kept apart are never tested, and a crowd of
// entries in one step is put in order without allocating.
public class ContactCostTests
{
    /// <summary>
    /// Records entries into an array made up front, so listening adds no allocation to the measured
    /// step. It holds 64 entries, and one more would throw.
    /// </summary>
    private sealed class EntryOrder : Component
    {
        public int[] orders = new int[64];
        public int count;

        protected internal override void OnTriggerEnter(Collider other) => orders[count++] = other.order;
    }

    private readonly PhysicsScene _scene = new();

    [Fact]
    public void Layers_kept_apart_neither_touch_nor_are_tested_and_the_others_still_touch()
    {
        _scene.Physics.LayerPairs.Set(TestLayers.Enemy, TestLayers.Enemy, false);
        Assert.False(_scene.Physics.LayerPairs.Meet(TestLayers.Enemy, TestLayers.Enemy));
        Assert.True(_scene.Physics.LayerPairs.Meet(TestLayers.Enemy, TestLayers.Player));
        _scene.Circle("first", new Vec2(0f, 0f), 0.4f, trigger: true, layer: TestLayers.Enemy);
        CircleCollider second = _scene.Circle("second", new Vec2(5f, 0f), 0.4f, trigger: true, layer: TestLayers.Enemy);
        _scene.Step();
        long tested = _scene.Physics.ContactTests;

        // The circles now overlap, 0.2 apart with radii adding to 0.8, so only the layer rule can
        // keep them from being tested.
        second.Entity.Position = new Vec3(0.2f, 0f, 0f);
        _scene.Step();
        Assert.Empty(_scene.Journal);
        Assert.Equal(tested, _scene.Physics.ContactTests);

        _scene.Circle("player", new Vec2(0.1f, 0f), 0.4f, layer: TestLayers.Player);
        _scene.Step();
        Assert.Equal(["first<-player", "player<-first", "second<-player", "player<-second"], _scene.Journal);
        Assert.Throws<ArgumentOutOfRangeException>(() => _scene.Physics.LayerPairs.Set(32, 0, false));
    }

    [Fact]
    public void Forty_entries_in_one_step_arrive_in_creation_order_without_allocating()
    {
        var world = new World(seed: 1);
        for (int i = 0; i < 40; i++)
        {
            Entity coin = world.CreateEntity("coin");
            // Placed in an order unlike their creation, so the sort has work to do.
            coin.Position = new Vec3((i * 7 % 40) * 0.01f, 0f, 0f);
            // Centres run from 0 to 0.39 and a box reaches 0.5 either way, so all 40 cover the
            // origin and are entered in one step.
            coin.AddComponent(new BoxCollider { size = Vec2.One, isTrigger = true });
        }
        Entity walker = world.CreateEntity("walker");
        walker.Position = new Vec3(10f, 0f, 0f);
        walker.AddComponent(new CircleCollider { radius = 0.4f });
        EntryOrder heard = walker.AddComponent<EntryOrder>();
        world.Tick(GameTime.FixedDeltaTime);
        // A first crossing gives the lists their size.
        walker.Position = Vec3.Zero;
        world.Tick(GameTime.FixedDeltaTime);
        // The walker has to leave first, or its return would raise no new entries.
        walker.Position = new Vec3(10f, 0f, 0f);
        world.Tick(GameTime.FixedDeltaTime);
        // Without this reset the second crossing would bring the count to 80, past the end of the
        // array.
        heard.count = 0;

        walker.Position = Vec3.Zero;
        long before = ThreadBytes.Start();
        world.Tick(GameTime.FixedDeltaTime);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(40, heard.count);
        // Sorting a copy allocates, so it is done after the byte count has been taken.
        Assert.True(heard.orders.AsSpan(0, 40).SequenceEqual([.. heard.orders.Take(40).Order()]), "entries out of creation order");
        Assert.Equal(0, allocated);
    }
}
