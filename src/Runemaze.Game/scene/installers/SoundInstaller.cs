using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The sound manager with the looping theme and one source for each kind of effect.</summary>
public sealed class SoundInstaller : SceneInstaller<SoundManager>
{
    public override int Order => 200;

    protected override SoundManager Build(SceneBuild scene)
    {
        SoundLibrary sounds = scene.Inputs.Assets.Sounds;
        Entity entity = scene.World.CreateEntity("Sound");
        // The theme starts with the scene's first frame and loops for as long as the game runs.
        SoundSource music = Source(entity, "Music", new SoundSource { clip = sounds.Music("theme"), loop = true });
        entity.AddComponent(new MusicStart { sources = [music] });
        return entity.AddComponent(new SoundManager
        {
            musicSourceList = [music],
            footstep = Source(entity, "Footstep", new SoundSource()),
            death = Source(entity, "Death", new SoundSource { clip = sounds.Sound("death") }),
            windowOpen = Source(entity, "Window", new SoundSource { clip = sounds.Sound("window") }),
        });
    }

    // Set up before it joins the world.
    private static SoundSource Source(Entity parent, string name, SoundSource source) =>
        parent.World.CreateEntity(name, parent).AddComponent(source);
}
