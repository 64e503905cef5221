using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The sound manager with the theme and the boss track, one source for each of its kinds of effect,
/// and the cue source with every other effect of the game, at their levels in the mix.
/// </summary>
public sealed class SoundInstaller : SceneInstaller<SoundManager>
{

    protected override SoundManager Build(SceneBuild scene)
    {
        SoundLibrary sounds = scene.Inputs.Assets.Sounds;
        Entity entity = scene.World.CreateEntity("Sound");
        // The theme starts with the scene's first frame and loops for as long as the game runs, but
        // on the golem's levels, where the boss track takes over.
        SoundSource music = Source(entity, "Music", new SoundSource { clip = sounds.Music("theme"), loop = true, volume = CueMix.MusicVolume });
        SoundSource boss = Source(entity, "Boss music", new SoundSource { clip = sounds.Music("boss"), loop = true, volume = CueMix.MusicVolume });
        entity.AddComponent(new MusicStart { sources = [music] });
        entity.AddComponent(new MusicChoice { theme = music, boss = boss });
        SoundSource cueSource = Source(entity, "Cues", new SoundSource());
        var cues = new SoundCues { source = cueSource };
        foreach (SoundCue cue in Enum.GetValues<SoundCue>())
            cues.clips[(int)cue] = sounds.Sound(CueMix.File(cue));
        entity.AddComponent(cues);
        return entity.AddComponent(new SoundManager
        {
            musicSourceList = [music, boss],
            footstep = Source(entity, "Footstep", new SoundSource { volume = CueMix.FootstepVolume }),
            death = Source(entity, "Death", new SoundSource { clip = sounds.Sound("death"), volume = CueMix.DeathVolume }),
            windowOpen = Source(entity, "Window", new SoundSource { clip = sounds.Sound("window"), volume = CueMix.WindowVolume }),
            cueSourceList = [cueSource],
        });
    }

    // Set up before it joins the world.
    private static SoundSource Source(Entity parent, string name, SoundSource source) =>
        parent.World.CreateEntity(name, parent).AddComponent(source);
}
