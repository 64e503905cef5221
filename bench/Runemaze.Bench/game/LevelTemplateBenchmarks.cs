using BenchmarkDotNet.Attributes;
using Runemaze.Game;
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Bench;

/// <summary>The heaviest shipped level turned into its template, and one clone of it as a level start makes.</summary>
[MemoryDiagnoser]
public class LevelTemplateBenchmarks
{
    private LevelMap _map = null!;
    private SpriteAtlas _atlas = null!;
    private Template<Level> _template = null!;
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        string root = LevelLoadBenchmark.FindContentRoot();
        GameContent content = GameContentLoader.Load(root).Value!;
        _map = content.Levels.Values.MaxBy(m => m.Width * m.Height + m.Objects.Count)!;
        _atlas = SpriteAtlas.Load(root);
        _template = new LevelTemplateFactory(_atlas).Build(_map);
        _world = new World(seed: 1);
    }

    [Benchmark]
    public Template<Level> BuildTemplate() => new LevelTemplateFactory(_atlas).Build(_map);

    // Cloned and destroyed again at the frame's end, as a restart does.
    [Benchmark]
    public Level CloneAndDestroy()
    {
        Level level = _world.Clone(_template);
        level.Entity.Destroy();
        _world.Tick(1f / 60f);
        return level;
    }
}
