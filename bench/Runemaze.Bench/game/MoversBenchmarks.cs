using BenchmarkDotNet.Attributes;
using Runemaze.Game;
using Runemaze.Platform;

namespace Runemaze.Bench;

/// <summary>
/// A logic frame of a walled square map with movers on the enemy layer wandering it: each walks from
/// centre to centre and picks a new way at random when it meets a wall. "Filled" puts a coin on every
/// open cell (a trigger each, as a level start's fill does); "open" leaves the floor bare. It must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class MoversBenchmarks
{
    private static readonly Vec2[] Ways = [new(1f, 0f), new(0f, 1f), new(-1f, 0f), new(0f, -1f)];

    // Turns at random when its way is shut, so movers spread over the whole map and cross one another.
    private sealed class Wanderer : Component
    {
        public MovementController mover = null!;
        public Random random = null!;

        protected internal override void OnUpdate()
        {
            if (mover.CanMove(mover.LastDirection))
                return;
            mover.SetDirection(Ways[random.Next(Ways.Length)]);
        }
    }

    private World _world = null!;

    [Params(20, 200)]
    public int Movers { get; set; }

    [Params(16, 64, 128)]
    public int Size { get; set; }

    [Params(true, false)]
    public bool Filled { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(seed: 1);
        Layers.KeepApart(_world.Physics.LayerPairs);
        using World.RunningScope scope = _world.Enter();
        int size = Size;
        BenchLevel.Build(_world, size, (x, y) => x == 0 || y == 0 || x == size - 1 || y == size - 1);
        int half = size / 2;
        if (Filled)
        {
            for (int x = 1 - half; x < half - 1; x++)
            {
                for (int y = 1 - half; y < half - 1; y++)
                    AddCoin(new Vec3(x + 0.5f, y + 0.5f, 0f));
            }
        }
        var random = new Random(5);
        for (int i = 0; i < Movers; i++)
        {
            Entity e = _world.CreateEntity("mover");
            e.Layer = Layers.Enemy;
            e.Position = new Vec3(random.Next(1 - half, half - 1) + 0.5f, random.Next(1 - half, half - 1) + 0.5f, 0f);
            CircleCollider body = e.AddComponent<CircleCollider>();
            body.isTrigger = true;
            body.radius = 0.35f;
            MovementController mover = e.AddComponent(new MovementController { speed = 3f, movableType = MovableType.All });
            e.AddComponent(new Wanderer { mover = mover, random = new Random(i) });
        }
        for (int i = 0; i < 300; i++)
            _world.Tick(1f / 60f);
    }

    [Benchmark]
    public void Frame() => _world.Tick(1f / 60f);

    private void AddCoin(Vec3 at)
    {
        Entity coin = _world.CreateEntity("coin");
        coin.Layer = Layers.Collectable;
        coin.Position = at;
        CircleCollider c = coin.AddComponent<CircleCollider>();
        c.isTrigger = true;
        c.radius = 0.3f;
        coin.AddComponent<Coin>();
    }
}
