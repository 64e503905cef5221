using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The panel that ends a dungeon after its last level, before it starts again.</summary>
public sealed class DungeonEndingInstaller : SceneInstaller<DungeonEnding>
{
    public const string Title = "Dungeon complete!";
    public const string PlayAgain = "Play again";

    protected override DungeonEnding Build(SceneBuild scene)
    {
        HudParts hud = scene.Get<HudParts>();
        var panels = new EndPanelBuilder(scene.Inputs.Assets.Sprites);
        (_, Text message, _, DungeonEnding ending) = panels.BuildSingle<DungeonEnding>(
            hud.Canvas.Entity, "Dungeon ending", Title, "", (PlayAgain, static e => e.PlayAgain()));
        ending.message = message;
        ending.coinManager = scene.Get<CoinManager>();
        scene.Get<GameManager>().levelListeners.Add(ending);
        return ending;
    }
}
