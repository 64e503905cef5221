using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>Plays one clip when the scene starts (muted if asked) and ends the run once it has had time to finish.</summary>
internal sealed class TestSoundPlayer : Component
{
    // Time after the clip's end for the device to write out its last samples.
    private const double Tail = 0.4;

    public SoundClip? clip;
    public bool mute;
    public IHostControl? host;

    private double _startedAt = -1;

    protected override void OnStart()
    {
        if (clip is null)
            return;
        World.Audio.Backend.Play(clip, mute ? 0f : 1f, loop: false);
        _startedAt = World.Time.RealTime;
    }

    protected override void OnUpdate()
    {
        if (clip is not null && _startedAt >= 0 && World.Time.RealTime - _startedAt > clip.Length + Tail)
            host?.Quit();
    }
}
