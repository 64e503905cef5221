using Runemaze.Platform;

namespace Runemaze.Game.Tests;

/// <summary>A sound device that keeps every clip it was asked to play, with the volumes it was given.</summary>
internal sealed class RecordingSpeaker(GameTime time) : IAudioBackend
{
    public sealed class Voice(SoundClip clip, float volume, double startedAt) : IAudioVoice
    {
        public SoundClip Clip { get; } = clip;
        public double StartedAt { get; } = startedAt;
        public float Volume { get; set; } = volume;
        public bool Stopped { get; private set; }

        public void Stop() => Stopped = true;

        public void Release() { }
    }

    public List<Voice> Voices { get; } = [];

    public IAudioVoice Play(SoundClip clip, float volume, bool loop)
    {
        var voice = new Voice(clip, volume, time.RealTime);
        Voices.Add(voice);
        return voice;
    }
}
