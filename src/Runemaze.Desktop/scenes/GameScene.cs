using Runemaze.Game;
using Runemaze.Game.Content;

namespace Runemaze.Desktop;

/// <summary>The game itself: the content (shipped, under any overlay folders) read and checked, then the main scene built from it, or with --level one map played alone. With --autoplay the built-in player plays. The game's own pause menu quits it.</summary>
internal sealed class GameScene(string? level = null) : IScene
{
    private GameContent? _prepared;

    // The launch checks everything first, so a bad overlay is a list of problem lines and not a crash.
    public IReadOnlyList<ContentProblem> Prepare(ContentSource content)
    {
        ContentReport report = LaunchChecks.Run(content, shippedSounds: false, out _prepared);
        if (level is not null && LevelLaunch.Shadowed(content, level) is { } shadowed)
            return [.. report.Problems, shadowed];
        if (level is not null && _prepared is not null)
            _prepared = LevelAlone.Content(_prepared, Path.GetFileName(level));
        return report.Problems;
    }

    public void Build(SceneContext context)
    {
        GameContent content = _prepared ?? Load(context);
        var inputs = new SceneInputs(content, GameAssets.Load(context.Sounds))
        {
            Endless = context.Options.EndlessDungeon ? new EndlessInputs(context.Content, context.Options.EndlessSeed, context.Options.Today) : null,
        };
        SceneParts parts = MainScene.Build(context.World, inputs);
        if (context.Options.Practice is { } practice)
            parts.Get<GameManager>().practiceAtLaunch = practice;
        // Ahead of the dungeon's ending and the tutorial, so a won level starts over.
        if (level is not null)
            parts.Get<GameManager>().levelListeners.Insert(0, new LevelLoop());
        if (context.Options.Autoplay)
            AutoPilot.AddTo(context.World, parts);
        if (context.Options.OpenPanel is { } panel)
            context.World.CreateEntity("Panel opener").AddComponent(new PanelOpener { panel = panel, parts = parts });
        if (context.World.Analytics is RunTally tally)
        {
            context.World.CreateEntity("Game-over count").AddComponent(new GameOverWatch { panel = parts.Get<HudParts>().GameOver.Entity, tally = tally });
            GameManager game = parts.Get<GameManager>();
            // A practice win banks nothing, so nothing of it awaits the bank.
            tally.CoinsAwaitingBank = () => game.LevelWon && !game.InPractice && game.CurrentPlayerController is { } player ? player.CoinCounter.CoinCurrentCount : 0;
            if (parts.Find<RecordsParts>() is { } records)
                records.Recorder.Won += (key, win) => tally.AddLevelTime(key, win.Run.Seconds);
        }
    }

    private static GameContent Load(SceneContext context)
    {
        ContentLoad<GameContent> load = GameContentLoader.Load(context.Content);
        if (load.Value is null)
            throw new InvalidDataException($"the game's content cannot be read: {string.Join("; ", load.Problems)}");
        foreach (ContentProblem problem in load.Problems)
            context.World.Log.Write($"content: {problem}");
        return load.Value;
    }
}
