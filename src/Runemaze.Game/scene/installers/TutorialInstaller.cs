using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The tutorial manager and its panels on the HUD canvas. A tutorial level's own script finds the
/// manager when the level starts and hands it the level's steps; the manager also hears the end of
/// the tutorial dungeon, so winning its last level leads into the main dungeon.
/// </summary>
public sealed class TutorialInstaller : SceneInstaller<TutorialParts>
{

    protected override TutorialParts Build(SceneBuild scene)
    {
        GameManager gameManager = scene.Get<GameManager>();
        TutorialManager manager = new TutorialPanelBuilder(scene.Inputs.Assets.Sprites).Build(scene.Get<HudParts>().Canvas.Entity);
        manager.gameManager = gameManager;
        manager.controlWords = new ControlWords(scene.Inputs.Content.Tutorial.controls, scene.World.Input.Bindings);
        manager.abilityCatalogue = scene.Parts.Find<AbilitiesParts>()?.Catalogue ?? [];
        gameManager.levelListeners.Add(manager);
        return new TutorialParts(manager);
    }
}
