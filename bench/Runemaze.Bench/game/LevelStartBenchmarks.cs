using BenchmarkDotNet.Attributes;
using Runemaze.Game;
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Bench;

/// <summary>
/// A level start after the first, as a lost life makes it: the level before hands back what it laid,
/// the level is built again, filled and collected, and the next two frames run (the old level goes at
/// the end of the first; a golem lays its lava in it). One world serves the whole run, as a session
/// does, so the shelves and the world's lists have the size the first starts gave them.
/// </summary>
[MemoryDiagnoser]
public class LevelStartBenchmarks
{
    private static readonly string Root = LevelLoadBenchmark.FindContentRoot();
    private static readonly Lazy<GameContent> Content = new(() => GameContentLoader.Load(Root).Value!);
    private static readonly Lazy<GameAssets> Assets = new(() => GameAssets.Load(Root));

    private World _world = null!;
    private GameManager _manager = null!;

    // The first level, the first golem level and the largest (a golem level too).
    [Params("level-1.tmj", "level-8.tmj", "level-13.tmj")]
    public string Level { get; set; } = "";

    [GlobalSetup]
    public void Build()
    {
        GameContent content = Content.Value;
        var dungeons = content.Dungeons.dungeons.Select(d => d.dungeonIndex == 1 ? d with { levels = [Level] } : d).ToList();
        _world = new World(seed: 1, WorldServices.InMemory());
        _world.Prefs.SetInt(GameManager.TutorialKey, 1);
        SceneParts scene = MainScene.Build(_world, content with { Dungeons = new DungeonsFile { dungeons = dungeons } }, Assets.Value);
        _manager = scene.Get<GameManager>();
        for (int i = 0; i < 60; i++)
            _world.Tick(1f / 60f);
        JitWarmUp.Until(StartAgain);
    }

    [Benchmark]
    public void StartAgain()
    {
        using (_world.Enter())
            _manager.RestartLevel();
        _world.Tick(1f / 60f);
        _world.Tick(1f / 60f);
    }
}
