namespace Runemaze.Platform;

/// <summary>A named run of sprites shown at <see cref="Fps"/> frames per second of scaled time, once or over and over.</summary>
public sealed class AnimationClip(string name, Sprite[] frames, float fps = 8f, bool loop = true)
{
    public string Name { get; } = name;

    public Sprite[] Frames { get; } = frames ?? throw new ArgumentNullException(nameof(frames));

    public float Fps { get; } = float.IsFinite(fps) && fps >= 0f ? fps : throw new ArgumentOutOfRangeException(nameof(fps));

    public bool Loop { get; } = loop;

    /// <summary>Which frame shows <paramref name="elapsed"/> seconds into the clip; a clip that does not loop holds its last frame.</summary>
    public int FrameAt(double elapsed)
    {
        if (Frames.Length == 0 || Fps == 0f || elapsed <= 0d)
            return 0;
        long index = (long)Math.Floor(elapsed * Fps);
        return Loop ? (int)(index % Frames.Length) : (int)Math.Min(index, Frames.Length - 1);
    }

    /// <summary>Seconds for one pass through every frame.</summary>
    public double Duration => Fps == 0f ? double.PositiveInfinity : Frames.Length / (double)Fps;

    public override string ToString() => Name;
}
