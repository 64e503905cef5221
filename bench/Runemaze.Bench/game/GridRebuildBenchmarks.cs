using BenchmarkDotNet.Attributes;
using Runemaze.Game;
using Runemaze.Platform;

namespace Runemaze.Bench;

/// <summary>Rebuilding the register and the node grid of a 64 × 64 level at a level launch must stay under 2 ms.</summary>
[MemoryDiagnoser]
public class GridRebuildBenchmarks
{
    private GridMap _map = null!;

    [GlobalSetup]
    public void Setup()
    {
        var world = new World(seed: 1);
        _map = BenchLevel.Build(world, 64, (x, y) => x == 0 || y == 0 || x == 63 || y == 63);
    }

    [Benchmark]
    public void Starter64x64() => _map.Starter();
}
