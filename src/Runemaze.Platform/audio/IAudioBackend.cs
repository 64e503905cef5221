namespace Runemaze.Platform;

/// <summary>Plays clips on a device. The host implements it; <see cref="SilentAudioBackend"/> stands in without one.</summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> now at <paramref name="volume"/> (0–1).</summary>
    IAudioVoice Play(SoundClip clip, float volume, bool loop);
}

/// <summary>
/// One playing sound on the device. A voice that is not looping ends by itself; the game calls
/// <see cref="Stop"/> only to cut a sound short, and <see cref="Release"/> once it is done with it.
/// </summary>
public interface IAudioVoice
{
    /// <summary>0 silences the voice without stopping it.</summary>
    float Volume { set; }

    void Stop();

    /// <summary>
    /// The caller lets go of the voice and touches it no more. The backend may then play another
    /// sound on it once it has fallen silent, so that playing sounds costs no new voices.
    /// </summary>
    void Release();
}
