using BenchmarkDotNet.Attributes;
using Runemaze.Game;
using Runemaze.Platform;

namespace Runemaze.Bench;

/// <summary>A frame of a mover walking laps of a ring corridor in a 64 × 64 level must allocate nothing.</summary>
[MemoryDiagnoser]
public class WalkingFrameBenchmarks
{
    private static readonly Vec2[] Turns = [new(1f, 0f), new(0f, 1f), new(-1f, 0f), new(0f, -1f)];

    private World _world = null!;
    private MovementController _mover = null!;
    private int _wish;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(seed: 1);
        // Only the ring one cell inside the border is open.
        BenchLevel.Build(_world, 64, (x, y) => !(((x == 1 || x == 62) && y is >= 1 and <= 62) || ((y == 1 || y == 62) && x is >= 1 and <= 62)));
        Entity e = _world.CreateEntity("walker");
        e.Position = new Vec3(-30.5f, -30.5f, 0f);
        e.AddComponent<SpriteRenderer>();
        e.AddComponent<Animator>();
        _mover = e.AddComponent<MovementController>();
        _mover.speed = 5f;
        _mover.SetDirection(Turns[0]);
        for (int i = 0; i < 600; i++)
            Frame();
        Vec2 before = e.Position2D;
        for (int i = 0; i < 10; i++)
            Frame();
        if (before == e.Position2D)
            throw new InvalidOperationException("The walker stands still; the benchmark would measure nothing.");
    }

    [Benchmark]
    public void WalkingMoverFrame() => Frame();

    // Once the wished way has been taken, wish the next turn of the lap; it is taken at the next corner.
    private void Frame()
    {
        if (VecMath.MoveEquals(_mover.LastDirection, Turns[_wish]))
        {
            _wish = (_wish + 1) % Turns.Length;
            _mover.SetDirection(Turns[_wish]);
        }
        _world.Tick(1f / 60f);
    }
}
