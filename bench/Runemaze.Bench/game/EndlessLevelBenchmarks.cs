using BenchmarkDotNet.Attributes;
using Runemaze.Game;
using Runemaze.Game.Content;

namespace Runemaze.Bench;

/// <summary>
/// Making one level of the endless dungeon as the game's worker thread does: every try drawn, checked
/// and played by the built-in player until one is won from every proof seed. One operation is the
/// level of one seed; each invocation makes the levels of seeds 1 to <see cref="Seeds"/> at the depth,
/// so the mean is over dungeons, whose levels cost from one try to several.
/// </summary>
[MemoryDiagnoser]
public class EndlessLevelBenchmarks
{
    private const int Seeds = 6;
    private EndlessForge forge = null!;

    [Params(1, 5, 8, 10, 12, 15, 20)]
    public int Depth { get; set; } = 1;

    [GlobalSetup]
    public void Setup()
    {
        string contentRoot = LevelLoadBenchmark.FindContentRoot();
        GameContent content = GameContentLoader.Load(contentRoot).Value!;
        forge = new EndlessForge(content, GameAssets.Load(contentRoot), new ContentSource(contentRoot));
    }

    [Benchmark(OperationsPerInvoke = Seeds)]
    public int MakeAndProve()
    {
        int tries = 0;
        for (int seed = 1; seed <= Seeds; seed++)
            tries += forge.Make(seed, Depth).Attempt + 1;
        return tries;
    }
}
