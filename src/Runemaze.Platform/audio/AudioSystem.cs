namespace Runemaze.Platform;

/// <summary>The world's sound output: the backend every <see cref="SoundSource"/> plays through.</summary>
public sealed partial class AudioSystem
{
    private readonly List<SoundSource> _sources = [];

    internal AudioSystem(World world) => World = world;

    public World World { get; }

    public IAudioBackend Backend { get; set; } = SilentAudioBackend.Instance;

    /// <summary>Enabled sources, in the order they were enabled.</summary>
    public IReadOnlyList<SoundSource> Sources => _sources;

    internal void Register(SoundSource source) => _sources.Add(source);

    internal void Unregister(SoundSource source) => _sources.Remove(source);

    // At the end of every frame: delayed starts that are due reach the device, finished clips are dropped.
    internal void Update()
    {
        double now = World.Time.RealTime;
        for (int i = 0; i < _sources.Count; i++)
            _sources[i].AdvanceOnRealClock(now);
    }
}
