using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Plays the cues as one-shots on one source, at their levels in the mix. The sound switch mutes the
/// source with the other effects; the voices are the backend's, reused from one cue to the next.
/// </summary>
public sealed class SoundCues : Component
{
    public SoundSource source = null!;

    /// <summary>One clip per cue, in the order of <see cref="SoundCue"/>; a missing one is silent.</summary>
    public SoundClip?[] clips = new SoundClip?[CueMix.Count];

    // Real seconds at which each cue last sounded; none has yet.
    private readonly double[] _lastPlayed = Enumerable.Repeat(double.NegativeInfinity, CueMix.Count).ToArray();

    public void Play(SoundCue cue)
    {
        int index = (int)cue;
        SoundClip? clip = clips[index];
        if (clip is null)
            return;
        double now = World.Time.RealTime;
        if (now - _lastPlayed[index] < CueMix.Gap(cue))
            return;
        _lastPlayed[index] = now;
        source.PlayOneShot(clip, CueMix.Gain(cue));
    }
}
