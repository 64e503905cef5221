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
        // The music's choice of tune for the first level may have started it already in this same
        // start pass; starting it again would stutter its first note.
        foreach (SoundSource source in sources)
        {
            if (!source.IsPlaying)
                source.Play();
        }
    }
}
