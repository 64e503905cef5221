using BenchmarkDotNet.Attributes;
using Runemaze.Game;
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Bench;

/// <summary>
/// A frame of a walled square arena with animals chasing a walker that laps a ring: every enemy runs
/// its brain, its vision and its path search each frame. The crowds (1,000 on 64 × 64, and packed
/// into 16 × 16, where every cell holds several) show whether a frame grows with the crowd alone or
/// with the crowd times the view. It must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class ChaseFrameBenchmarks
{
    private static readonly Vec2[] Turns = [new(1f, 0f), new(0f, 1f), new(-1f, 0f), new(0f, -1f)];

    private World _world = null!;
    private MovementController _walker = null!;
    private readonly List<EnemyBase> _enemies = [];
    private int _wish;
    // Half the ring's side: 20 cells on the 64 × 64 arena.
    private int _ring;

    [Params(20, 1000)]
    public int Enemies { get; set; }

    [Params(16, 64)]
    public int Size { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        string root = LevelLoadBenchmark.FindContentRoot();
        BaseState brain = BrainBuilder.Build(GameContentLoader.Load(root).Value!.StateMachines[GameContentLoader.DefaultStateMachine]);
        _world = new World(seed: 1);
        using World.RunningScope scope = _world.Enter();
        // As in a level: enemies do not touch one another, only the player.
        Layers.KeepApart(_world.Physics.LayerPairs);
        int size = Size;
        BenchLevel.Build(_world, size, (x, y) => x == 0 || y == 0 || x == size - 1 || y == size - 1);
        _ring = size * 5 / 16;
        int inner = (size / 2) - 2;

        Entity walker = _world.CreateEntity("walker");
        walker.Layer = Layers.Player;
        walker.Position = new Vec3(-_ring - 0.5f, -_ring - 0.5f, 0f);
        CircleCollider body = walker.AddComponent<CircleCollider>();
        body.isTrigger = true;
        body.radius = 0.35f;
        _walker = walker.AddComponent(new MovementController { speed = 5f });
        _walker.SetDirection(Turns[0]);

        var random = new Random(3);
        for (int i = 0; i < Enemies; i++)
        {
            Entity e = _world.CreateEntity("animal");
            e.Position = new Vec3(random.Next(-inner, inner) + 0.5f, random.Next(-inner, inner) + 0.5f, 0f);
            AnimalEnemy animal = EnemyAssembly.Assemble<AnimalEnemy>(e, new EnemySetup(Speed: 3f, ViewRadius: 100f), brain);
            animal.speed = animal.risedSpeed = 3f;
            _enemies.Add(animal);
        }
        Frame();
        foreach (EnemyBase enemy in _enemies)
            enemy.ActivateEnemy();
        for (int i = 0; i < 300; i++)
            Frame();
        if (!_enemies.TrueForAll(static e => e.IsChasing))
            throw new InvalidOperationException("Not every enemy chases; the benchmark would measure less than it says.");
    }

    [Benchmark]
    public void ChasingFrame() => Frame();

    // The walker laps the ring; each turn is wished once the last one has been taken.
    private void Frame()
    {
        if (VecMath.MoveEquals(_walker.LastDirection, Turns[_wish]) && LapCorner())
        {
            _wish = (_wish + 1) % Turns.Length;
            _walker.SetDirection(Turns[_wish]);
        }
        _world.Tick(1f / 60f);
    }

    private bool LapCorner()
    {
        Vec2 p = _walker.Entity.Position2D;
        return _wish switch
        {
            0 => p.X >= _ring - 1,
            1 => p.Y >= _ring - 1,
            2 => p.X <= -_ring,
            _ => p.Y <= -_ring,
        };
    }
}
