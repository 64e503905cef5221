using BenchmarkDotNet.Attributes;
using Runemaze.Game;
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Bench;

/// <summary>
/// A logic frame of each shipped level played by the built-in player: it leaves the spawn, picks
/// up coins and crystals and the enemies wake and chase. Each iteration starts the level afresh (the
/// only level of its dungeon, as a level trial plays it), lets five seconds pass (the start trigger
/// crossed), then measures the next 22 seconds of play frame by frame: long enough for a golem's
/// whole flood to grow and go out (its cycle ends 16 s into level 8, 24 s into level 13) and for the
/// countdown, cut short, to run out 10 s in, so the enemies' rage is measured too. A level start's loading is
/// not measured, pickups are. The player can neither die nor win here: a lost life rebuilds the level,
/// which is a level start, and the altar ends it, which is a level's end; neither is a frame of play.
/// Once every crystal is in, the player steps on and off the altar while the enemies go on chasing.
/// Before the first iteration the level is played over and over until the runtime has stopped
/// compiling (<see cref="JitWarmUp"/>): a game that has run for a few seconds runs its frames in fully
/// optimised code, and that is the frame the budget is about. Without it a short run in a fresh
/// process times code still on its way to being optimised, about twice the steady cost.
/// </summary>
[MemoryDiagnoser]
public class ShippedLevelFrameBenchmarks
{
    private const int WarmFrames = 300;
    private const int MeasuredFrames = 22 * 60;
    // Seconds of the countdown left as the measured frames begin.
    private const float RageAfter = 10f;

    private static readonly string Root = LevelLoadBenchmark.FindContentRoot();
    private static readonly Lazy<GameContent> Content = new(() => GameContentLoader.Load(Root).Value!);
    private static readonly Lazy<GameAssets> Assets = new(() => GameAssets.Load(Root));

    private World _world = null!;

    [ParamsSource(nameof(Levels))]
    public string Level { get; set; } = "";

    public static IEnumerable<string> Levels() => LevelTrial.ShippedLevels(Content.Value);

    [GlobalSetup]
    public void WarmUp() => JitWarmUp.Until(() =>
    {
        StartLevel();
        for (int i = 0; i < MeasuredFrames; i++)
            PlayedFrame();
    });

    [IterationSetup]
    public void StartLevel()
    {
        GameContent content = Content.Value;
        int position = content.Dungeons.dungeons.FindIndex(d => d.levels.Contains(Level));
        var dungeons = content.Dungeons.dungeons.Select((d, i) => i == position ? d with { levels = [Level] } : d).ToList();
        _world = new World(seed: 1, WorldServices.InMemory());
        if (position > 0)
            _world.Prefs.SetInt(GameManager.TutorialKey, 1);
        SceneParts scene = MainScene.Build(_world, content with { Dungeons = new DungeonsFile { dungeons = dungeons } }, Assets.Value);
        AutoPilot.AddTo(_world, scene);
        _world.Tick(1f / 60f);
        GameManager manager = scene.Get<GameManager>();
        manager.CurrentPlayerController!.invincable = true;
        manager.CurrentLevel.altar!.Enabled = false;
        for (int i = 1; i < WarmFrames; i++)
            _world.Tick(1f / 60f);
        manager.timer.AddTime(RageAfter - manager.timer.TimeRemaining);
    }

    [Benchmark]
    [InvocationCount(MeasuredFrames)]
    public void PlayedFrame() => _world.Tick(1f / 60f);
}

internal static class ListSearch
{
    public static int FindIndex<T>(this IReadOnlyList<T> list, Func<T, bool> match)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (match(list[i]))
                return i;
        }
        return -1;
    }
}
