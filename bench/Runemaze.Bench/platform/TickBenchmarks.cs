/*
 * Compares the fixed cost of a tick with the cost of updating many components, using two separate
 * worlds so that neither benchmark's entities weigh on the other.
 */
using BenchmarkDotNet.Attributes;
using Runemaze.Platform;

namespace Runemaze.Bench;

/// <summary>A frame of an empty world and of one with 10,000 idle entities must allocate nothing.</summary>
[MemoryDiagnoser]
public class TickBenchmarks
{
    private sealed class Idle : Component
    {
        public int frames;

        protected internal override void OnUpdate() => frames++;
    }

    private World _empty = null!;
    private World _busy = null!;

    [GlobalSetup]
    public void Setup()
    {
        _empty = new World(seed: 1);
        _busy = new World(seed: 1);
        for (int i = 0; i < 10_000; i++)
            _busy.CreateEntity("idle").AddComponent<Idle>();
        // Ticks both worlds a few times first, so that work done only in the earliest frames is
        // not measured.
        for (int i = 0; i < 10; i++)
        {
            _empty.Tick(1f / 60f);
            _busy.Tick(1f / 60f);
        }
    }

    [Benchmark]
    public void EmptyWorldFrame() => _empty.Tick(1f / 60f);

    [Benchmark]
    public void TenThousandIdleEntitiesFrame() => _busy.Tick(1f / 60f);
}
