using Runemaze.Game;
using Runemaze.Game.Content;

namespace Runemaze.Desktop;

/// <summary>The game itself: the content (shipped, under any overlay folders) read and checked, then the main scene built from it. With --autoplay the built-in player plays. The game's own pause menu quits it.</summary>
internal sealed class GameScene : IScene
{
    public void Build(SceneContext context)
    {
        ContentLoad<GameContent> load = GameContentLoader.Load(context.Content);
        if (load.Value is null)
            throw new InvalidDataException($"the game's content cannot be read: {string.Join("; ", load.Problems)}");
        foreach (ContentProblem problem in load.Problems)
            context.World.Log.Write($"content: {problem}");
        var inputs = new SceneInputs(load.Value, GameAssets.Load(context.Sounds))
        {
            Endless = context.Options.EndlessDungeon ? new EndlessInputs(context.Content, context.Options.EndlessSeed, context.Options.Today) : null,
        };
        SceneParts parts = MainScene.Build(context.World, inputs);
        if (context.Options.Practice is { } practice)
            parts.Get<GameManager>().practiceAtLaunch = practice;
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
}
