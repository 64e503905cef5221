using Microsoft.Xna.Framework.Audio;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// One sound on the device, on a SoundEffectInstance of its own clip. The backend plays the clip on
/// it again once the game has released it and it has fallen silent; one the game never releases is
/// disposed a while after it falls silent.
/// </summary>
internal sealed class MonoGameVoice(SoundClip clip, SoundEffectInstance instance) : IAudioVoice
{
    public SoundClip Clip { get; } = clip;

    /// <summary>The instance is gone: the voice is neither played again nor heard.</summary>
    public bool Disposed { get; private set; }

    /// <summary>The game is done with the voice (<see cref="Release"/>).</summary>
    public bool Released { get; private set; }

    /// <summary>Backend frames the voice has been silent without being released.</summary>
    public int SilentFrames { get; set; }

    public bool Stopped => Disposed || instance.State == SoundState.Stopped;

    public float Volume
    {
        set
        {
            if (!Disposed && !Released)
                instance.Volume = Math.Clamp(value, 0f, 1f);
        }
    }

    public void Stop()
    {
        if (!Disposed && !Released)
            instance.Stop();
    }

    public void Release() => Released = true;

    /// <summary>Plays the clip from its start, for a new owner.</summary>
    public void Start(float volume, bool loop)
    {
        Released = false;
        SilentFrames = 0;
        instance.IsLooped = loop;
        instance.Volume = Math.Clamp(volume, 0f, 1f);
        instance.Play();
    }

    public void Dispose()
    {
        if (Disposed)
            return;
        instance.Dispose();
        Disposed = true;
    }
}
