namespace Runemaze.Platform;

/// <summary>A sound as 16-bit PCM samples (interleaved when stereo).</summary>
public sealed class SoundClip(string name, short[] samples, int sampleRate, int channels = 1)
{
    public string Name { get; } = name;

    public short[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate > 0 ? sampleRate : throw new ArgumentOutOfRangeException(nameof(sampleRate));

    public int Channels { get; } = channels is 1 or 2 ? channels : throw new ArgumentOutOfRangeException(nameof(channels));

    /// <summary>Sample frames per channel.</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Duration in seconds.</summary>
    public double Length => FrameCount / (double)SampleRate;

    public override string ToString() => Name;
}
