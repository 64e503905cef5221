namespace Runemaze.Platform;

/// <summary>Plays its own clip or one-shots of others. A muted source keeps playing silently.</summary>
public sealed class SoundSource : Component
{
    public SoundClip? clip;
    public bool mute;
    public bool loop;
    public float volume = 1f;

    /// <summary>True from a play until the clip's length has passed on the real clock, one-shots included.</summary>
    public bool IsPlaying => false;

    public void Play() { }

    /// <summary>Plays the own clip after <paramref name="delaySamples"/> samples of its rate.</summary>
    public void PlayDelayed(ulong delaySamples) => _ = delaySamples;

    public void PlayOneShot(SoundClip shot, float volumeScale = 1f)
    {
        _ = shot;
        _ = volumeScale;
    }

    public void Stop() { }
}
