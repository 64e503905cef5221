using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The countdown's alarm when it runs out, with the level banner to say the enemies are enraged.</summary>
public sealed class RageAlarmInstaller : SceneInstaller<RageAlarm>
{
    // After the level banner, which it borrows.
    protected override RageAlarm Build(SceneBuild scene)
    {
        Timer timer = scene.Get<Timer>();
        RageAlarm alarm = scene.World.CreateEntity("Rage alarm").AddComponent(new RageAlarm
        {
            countdown = timer.timerText,
            banner = scene.Parts.Find<LevelBanner>(),
        });
        timer.rageAlarm = alarm;
        return alarm;
    }
}
