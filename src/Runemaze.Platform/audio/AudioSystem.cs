namespace Runemaze.Platform;

/// <summary>The world's sound output: the backend every <see cref="SoundSource"/> plays through.</summary>
public sealed partial class AudioSystem
{
    internal AudioSystem(World world) => World = world;

    public World World { get; }

    public IAudioBackend Backend { get; set; } = SilentAudioBackend.Instance;

    internal void Update()
    {
    }
}
