using BenchmarkDotNet.Attributes;
using Runemaze.Game;
using Runemaze.Platform;

namespace Runemaze.Bench;

/// <summary>
/// A physics step over a level-sized field of 1,000 static triggers crossed by 20 movers, and the
/// queries an enemy makes each frame. None of them may allocate.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    // Walks back and forth along its row at 5 units per second, over the triggers.
    private sealed class Pacer : Component
    {
        public float speed = 5f;
        public int entries;

        protected internal override void OnPhysicsStep()
        {
            Vec3 p = Entity.Position;
            if (p.X > 40f || p.X < 0f)
                speed = -speed;
            Entity.Position = p + new Vec3(speed * World.Time.DeltaTime, 0f, 0f);
        }

        protected internal override void OnTriggerEnter(Collider other) => entries++;
    }

    private readonly List<Collider> _found = [];
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(seed: 1);
        for (int i = 0; i < 1000; i++)
        {
            Entity coin = _world.CreateEntity("coin");
            coin.Layer = Layers.Collectable;
            coin.Position = new Vec3(i % 40 + 0.5f, i / 40 + 0.5f, 0f);
            coin.AddComponent(new BoxCollider { size = new Vec2(0.5f, 0.5f), isTrigger = true });
        }
        for (int i = 0; i < 20; i++)
        {
            Entity mover = _world.CreateEntity("mover");
            mover.Layer = Layers.Player;
            mover.Position = new Vec3(i * 2f + 0.5f, i + 0.5f, 0f);
            mover.AddComponent(new CircleCollider { radius = 0.4f, isTrigger = true });
            mover.AddComponent<Pacer>();
        }
        var tiles = _world.CreateEntity("tiles").AddComponent<TileLayer>();
        tiles.Resize(new CellPos(-1, -1), 42, 27);
        var wall = new TileAsset { collisionLayer = Layers.Wall };
        for (int x = -1; x <= 40; x++)
        {
            tiles.SetTile(new CellPos(x, -1), wall);
            tiles.SetTile(new CellPos(x, 25), wall);
        }
        // Long enough for every buffer to reach its working size.
        for (int i = 0; i < 2000; i++)
            _world.Tick(GameTime.FixedDeltaTime);
    }

    [Benchmark]
    public void StepWithThousandTriggersAndTwentyMovers() => _world.Tick(GameTime.FixedDeltaTime);

    [Benchmark]
    public int SightQuery()
    {
        int seen = 0;
        int count = _world.Physics.OverlapCircle(new Vec2(20f, 12f), 6f, LayerSet.Of(Layers.Player), _found);
        for (int i = 0; i < count; i++)
        {
            Vec2 to = _found[i].Center;
            Vec2 from = new(20f, 12f);
            if (!_world.Physics.Raycast(from, to - from, Vec2.Distance(from, to), LayerSet.Of(Layers.Wall), out _))
                seen++;
        }
        return seen;
    }
}
