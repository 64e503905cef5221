using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

/// <summary>Keeps every voice it was asked to play, with the volumes it was given and whether it was stopped and released.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    public sealed class Voice(SoundClip clip, float volume, bool loop, double startedAt) : IAudioVoice
    {
        public SoundClip Clip { get; } = clip;
        public bool Loop { get; } = loop;
        public double StartedAt { get; } = startedAt;
        public List<float> Volumes { get; } = [volume];
        public bool Stopped { get; private set; }
        public int Releases { get; private set; }

        /// <summary>Calls made after the voice was released: a backend could be playing another sound on it by then.</summary>
        public int CallsAfterRelease { get; private set; }

        public float Volume
        {
            set
            {
                Touched();
                Volumes.Add(value);
            }
        }

        public float CurrentVolume => Volumes[^1];

        public void Stop()
        {
            Touched();
            Stopped = true;
        }

        public void Release()
        {
            Touched();
            Releases++;
        }

        private void Touched()
        {
            if (Releases > 0)
                CallsAfterRelease++;
        }
    }

    private readonly GameTime _time;

    public RecordingAudioBackend(GameTime time) => _time = time;

    public List<Voice> Voices { get; } = [];

    public IAudioVoice Play(SoundClip clip, float volume, bool loop)
    {
        var voice = new Voice(clip, volume, loop, _time.RealTime);
        Voices.Add(voice);
        return voice;
    }
}
