using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The canvas with the HUD over the wallet and the two end panels, and the event system that works them.</summary>
public sealed class HudInstaller : SceneInstaller<HudParts>
{
    public const string VictoryTitle = "Level complete!";
    public const string VictoryMessage = "The runes accept your crystals.";
    public const string DoubleReward = "Double reward";
    public const string Continue = "Continue";
    public const string GameOverTitle = "Out of lives";
    public const string GameOverMessage = "The maze has claimed you.";
    public const string ExtraLife = "Extra life";
    public const string StartOver = "Start over";

    protected override HudParts Build(SceneBuild scene)
    {
        World world = scene.World;
        var sprites = scene.Inputs.Assets.Sprites;
        // The arrow keys steer the player; they move the interface's focus only inside an open panel,
        // whose first button shows as chosen the moment the panel opens.
        world.CreateEntity("Event system").AddComponent(new EventSystem { navigateWithoutModal = false, showModalFocus = true });
        Entity canvasEntity = world.CreateEntity("Canvas");
        Canvas canvas = canvasEntity.AddComponent<Canvas>();
        HudControllers hud = HudBuilder.Build(world, canvasEntity, scene.Get<CoinManager>(), HudSprites.From(sprites));

        var panels = new EndPanelBuilder(sprites);
        (EndPanel victoryPanel, VictoryManager victory) = panels.Build<VictoryManager>(
            canvasEntity, "Victory panel", VictoryTitle, VictoryMessage,
            (DoubleReward, static m => m.RewardAndNext()), (Continue, static m => m.Skip()));
        (EndPanel gameOverPanel, GameOverManager gameOver) = panels.Build<GameOverManager>(
            canvasEntity, "Game over panel", GameOverTitle, GameOverMessage,
            (ExtraLife, static m => m.GetALife()), (StartOver, static m => m.Skip()));
        victoryPanel.Message.Entity.AddComponent(new VictoryCoinsLine { text = victoryPanel.Message, victoryManager = victory });
        return new HudParts(canvas, hud, victory, victoryPanel, gameOver, gameOverPanel);
    }
}
