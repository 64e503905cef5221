namespace Runemaze.Platform;

/// <summary>Plays nothing; the game's timing of sounds is kept by the sources themselves.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public static readonly SilentAudioBackend Instance = new();

    private sealed class SilentVoice : IAudioVoice
    {
        public static readonly SilentVoice Instance = new();

        public float Volume { set { } }

        public void Stop() { }

        public void Release() { }
    }

    public IAudioVoice Play(SoundClip clip, float volume, bool loop) => SilentVoice.Instance;
}
