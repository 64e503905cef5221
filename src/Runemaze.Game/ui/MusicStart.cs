using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Starts the music sources on the scene's first frame rather than as they are built, so the stored
/// music choice, applied later in the build, is in place before the first note; an unmuted start
/// would sound for as long as the rest of the scene takes to build.
/// </summary>
public sealed class MusicStart : Component
{
    public List<SoundSource> sources = [];

    protected override void OnStart()
    {
        foreach (SoundSource source in sources)
            source.Play();
    }
}
