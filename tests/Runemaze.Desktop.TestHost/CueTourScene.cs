using Runemaze.Game;
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Desktop.TestHost;

/// <summary>
/// The game's own scene, as the game builds it, with a <see cref="CueTour"/> walking it through its
/// sounding moments, and every clip it plays written down with where the device was.
/// </summary>
internal sealed class CueTourScene : IScene
{
    public void Build(SceneContext context)
    {
        if (DeviceClock.Open() is { } clock)
            context.World.Audio.Backend = new ClockedAudioBackend(context.World.Audio.Backend, clock, context.World);
        ContentLoad<GameContent> load = GameContentLoader.Load(context.Content);
        SceneParts parts = MainScene.Build(context.World, load.Value ?? throw new InvalidDataException(string.Join("; ", load.Problems)), GameAssets.Load(context.Sounds));
        context.World.CreateEntity("Cue tour").AddComponent(new CueTour
        {
            game = parts.Get<GameManager>(),
            store = parts.Get<StoreParts>().Store.Store,
            host = context.Host,
            victorySkip = parts.Get<HudParts>().VictoryPanel.Second,
            footstep = context.Sounds.Sound("footstep"),
        });
    }
}
