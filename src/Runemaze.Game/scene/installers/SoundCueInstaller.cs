using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The watcher that sounds the cues, built last so that it sees every other part after it moved,
/// and the music's choice of tune; both hear the level starts. Nothing when the scene has no sound.
/// </summary>
public sealed class SoundCueInstaller : SceneInstaller<CueWatch>
{

    protected override CueWatch Build(SceneBuild scene)
    {
        GameManager gameManager = scene.Get<GameManager>();
        SoundManager? sounds = scene.Parts.Find<SoundManager>();
        Entity entity = scene.World.CreateEntity("Sound cues");
        var watch = new CueWatch
        {
            gameManager = gameManager,
            enemies = gameManager.enemyController,
            timer = gameManager.timer,
            store = scene.Parts.Find<StoreParts>()?.Store.Store,
            abilities = gameManager.Entity.GetComponent<AbilitySystem>(),
        };
        if (sounds?.GetComponent<SoundCues>() is not { } cues)
        {
            entity.SetActive(false);
            return entity.AddComponent(watch);
        }
        watch.cues = cues;
        watch.sounds = sounds;
        entity.AddComponent(watch);
        if (sounds.GetComponent<MusicChoice>() is { } music)
            gameManager.levelListeners.Add(music);
        gameManager.levelListeners.Add(watch);
        return watch;
    }
}
