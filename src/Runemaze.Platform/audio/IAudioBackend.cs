namespace Runemaze.Platform;

/// <summary>Plays clips on a device. The host implements it; <see cref="SilentAudioBackend"/> stands in without one.</summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> now at <paramref name="volume"/> (0–1).</summary>
    IAudioVoice Play(SoundClip clip, float volume, bool loop);
}

/// <summary>
/// One playing sound on the device. A voice that is not looping ends by itself and the backend
/// reclaims it; the game calls <see cref="Stop"/> only to cut a sound short.
/// </summary>
public interface IAudioVoice
{
    /// <summary>0 silences the voice without stopping it.</summary>
    float Volume { set; }

    void Stop();
}
