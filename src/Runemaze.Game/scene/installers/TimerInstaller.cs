namespace Runemaze.Game;

/// <summary>The level countdown, shown on the HUD; when it runs out the enemies rage.</summary>
public sealed class TimerInstaller : SceneInstaller<Timer>
{

    protected override Timer Build(SceneBuild scene)
    {
        Timer timer = scene.World.CreateEntity("Timer").AddComponent(new Timer
        {
            timerText = scene.Get<HudParts>().Hud.Timer,
            enemyController = scene.Get<EnemyController>(),
        });
        scene.Get<GameManager>().timer = timer;
        return timer;
    }
}
