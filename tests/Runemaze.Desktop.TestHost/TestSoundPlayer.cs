using Runemaze.Platform;

namespace Runemaze.Desktop.TestHost;

/// <summary>Plays its entity's sound source once when the scene starts and ends the run once the clip has had time to finish.</summary>
internal sealed class TestSoundPlayer : Component
{
    // Time after the clip's end for the device to write out its last samples.
    private const double Tail = 0.4;

    public IHostControl? host;

    private SoundSource? _source;
    private double _startedAt = -1;

    protected override void OnStart()
    {
        _source = GetComponent<SoundSource>();
        if (_source?.clip is null)
            return;
        _source.Play();
        _startedAt = World.Time.RealTime;
    }

    protected override void OnUpdate()
    {
        if (_source?.clip is { } clip && _startedAt >= 0 && !_source.IsPlaying && World.Time.RealTime - _startedAt > clip.Length + Tail)
            host?.Quit();
    }
}
