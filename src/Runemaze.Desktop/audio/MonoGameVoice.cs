using Microsoft.Xna.Framework.Audio;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>One playing sound: a SoundEffectInstance of its own, disposed by the backend once it has finished.</summary>
internal sealed class MonoGameVoice(SoundEffectInstance instance) : IAudioVoice
{
    public bool Finished { get; private set; }

    public float Volume
    {
        set
        {
            if (!Finished)
                instance.Volume = Math.Clamp(value, 0f, 1f);
        }
    }

    public void Stop()
    {
        if (!Finished)
            instance.Stop();
    }

    /// <summary>Disposes the instance once it has stopped; true when it has.</summary>
    public bool ReleaseIfStopped()
    {
        if (Finished)
            return true;
        if (instance.State != SoundState.Stopped)
            return false;
        instance.Dispose();
        Finished = true;
        return true;
    }

    public void Release()
    {
        if (Finished)
            return;
        instance.Dispose();
        Finished = true;
    }
}
