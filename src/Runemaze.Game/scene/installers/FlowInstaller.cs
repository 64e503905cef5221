using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The game manager over the dungeon and player templates, wired to the grid, camera, wallet, HUD
/// and panels. Its start hook, on the first frame, launches the first dungeon. Systems installed
/// after it join the level starts and ends through <see cref="GameManager.levelListeners"/>.
/// </summary>
public sealed class FlowInstaller : SceneInstaller<GameManager>
{

    protected override GameManager Build(SceneBuild scene)
    {
        CameraParts camera = scene.Get<CameraParts>();
        HudParts hud = scene.Get<HudParts>();
        var manager = new GameManager
        {
            cameraFollow = camera.Follow,
            gridMap = scene.Get<GridMap>(),
            coinManager = scene.Get<CoinManager>(),
            playerPref = scene.Inputs.Player,
            cristallCounterUI = hud.Hud.Cristall,
            lifeCounterUI = hud.Hud.Life,
            coinsCounterUI = hud.Hud.Coins,
            gameOverManager = hud.GameOver,
            victoryManager = hud.Victory,
        };
        manager.dungeonsPrefList.AddRange(scene.Inputs.Dungeons);
        hud.Victory.gameManager = manager;
        hud.GameOver.gameManager = manager;
        return scene.World.CreateEntity("Game manager").AddComponent(manager);
    }
}
