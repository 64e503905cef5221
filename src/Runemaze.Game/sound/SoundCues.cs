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

    private readonly double[] _lastPlayed = new double[CueMix.Count];

    /// <summary>How many times each cue has sounded (the tests read it).</summary>
    public readonly int[] played = new int[CueMix.Count];

    public void Play(SoundCue cue)
    {
        int index = (int)cue;
        SoundClip? clip = clips[index];
        if (clip is null)
            return;
        double now = World.Time.RealTime;
        if (played[index] > 0 && now - _lastPlayed[index] < CueMix.Gap(cue))
            return;
        _lastPlayed[index] = now;
        played[index]++;
        source.PlayOneShot(clip, CueMix.Gain(cue));
    }
}
