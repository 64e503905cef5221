/*
 * Measures one tick of a world in which every enemy is already chasing. Setup builds the arena,
 * the walker and the enemies, activates them, then plays until the chase is under way and refuses
 * to go on if any enemy is not chasing. Setup and the benchmark both advance through Frame, which
 * steers the walker before it ticks the world. The lap's progress lives in _wish, so each measured
 * frame carries on from the one before.
 */
using BenchmarkDotNet.Attributes;
using Runemaze.Game;
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Bench;

/// <summary>
/// A frame of a 64 × 64 arena with 20 animals chasing a walker that laps a ring: every enemy runs its
/// brain, its vision and a full path search each frame. It must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class ChaseFrameBenchmarks
{
    private const int Size = 64;
    private const int Enemies = 20;
    private static readonly Vec2[] Turns = [new(1f, 0f), new(0f, 1f), new(-1f, 0f), new(0f, -1f)];

    private World _world = null!;
    private MovementController _walker = null!;
    private readonly List<EnemyBase> _enemies = [];
    /// <summary>
    /// Index into Turns of the direction last wished for; LapCorner uses it to pick which side of
    /// the ring to test.
    /// </summary>
    private int _wish;

    [GlobalSetup]
    public void Setup()
    {
        string root = LevelLoadBenchmark.FindContentRoot();
        BaseState brain = BrainBuilder.Build(GameContentLoader.Load(root).Value!.StateMachines[GameContentLoader.DefaultStateMachine]);
        _world = new World(seed: 1);
        using World.RunningScope scope = _world.Enter();
        BenchLevel.Build(_world, Size, static (x, y) => x == 0 || y == 0 || x == Size - 1 || y == Size - 1);

        Entity walker = _world.CreateEntity("walker");
        walker.Layer = Layers.Player;
        walker.Position = new Vec3(-20.5f, -20.5f, 0f);
        CircleCollider body = walker.AddComponent<CircleCollider>();
        body.isTrigger = true;
        body.radius = 0.35f;
        _walker = walker.AddComponent(new MovementController { speed = 5f });
        _walker.SetDirection(Turns[0]);

        // The fixed seed gives the same starting cells on every run. Next(-30, 30) yields -30 to
        // 29, so centres lie between -29.5 and 29.5, inside the border walls at cells -32 and 31.
        var random = new Random(3);
        for (int i = 0; i < Enemies; i++)
        {
            Entity e = _world.CreateEntity("animal");
            e.Position = new Vec3(random.Next(-30, 30) + 0.5f, random.Next(-30, 30) + 0.5f, 0f);
            // A view radius of 100 exceeds the arena's diagonal of about 90.5 units, so distance
            // alone never hides the walker.
            AnimalEnemy animal = EnemyAssembly.Assemble<AnimalEnemy>(e, new EnemySetup(Speed: 3f, ViewRadius: 100f), brain);
            animal.speed = animal.risedSpeed = 3f;
            _enemies.Add(animal);
        }
        Frame();
        foreach (EnemyBase enemy in _enemies)
            enemy.ActivateEnemy();
        // Five seconds of play at 60 frames a second, so the enemies' first reactions fall outside
        // the measurement.
        for (int i = 0; i < 300; i++)
            Frame();
        if (!_enemies.TrueForAll(static e => e.IsChasing))
            throw new InvalidOperationException("Not every enemy chases; the benchmark would measure less than it says.");
    }

    [Benchmark]
    public void ChasingFrame() => Frame();

    // The walker laps a ring 20 cells across; each turn is wished once the last one has been taken.
    private void Frame()
    {
        if (VecMath.MoveEquals(_walker.LastDirection, Turns[_wish]) && LapCorner())
        {
            _wish = (_wish + 1) % Turns.Length;
            _walker.SetDirection(Turns[_wish]);
        }
        _world.Tick(1f / 60f);
    }

    /// <summary>
    /// Each limit lies half a cell before the centre of the corner cell: 19 before 19.5, and -20
    /// before -20.5. The next turn is therefore wished before the walker reaches that centre.
    /// </summary>
    private bool LapCorner()
    {
        Vec2 p = _walker.Entity.Position2D;
        return _wish switch
        {
            0 => p.X >= 19f,
            1 => p.Y >= 19f,
            2 => p.X <= -20f,
            _ => p.Y <= -20f,
        };
    }
}
