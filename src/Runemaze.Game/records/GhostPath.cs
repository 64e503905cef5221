namespace Runemaze.Game;

/// <summary>
/// The player's path through one won run, as the ghost replays it: where the player stood and which
/// way it faced at every sixtieth of a second of level time from the start trigger, and the digest of
/// the level it was run on (a ghost of another version of the level is not shown).
/// </summary>
public sealed class GhostPath
{
    public const int SamplesPerSecond = 60;

    // Positions are kept to a sixty-fourth of a cell, which the eye cannot tell from the real path.
    public const float Units = 64f;

    private readonly int[] _x;
    private readonly int[] _y;
    private readonly bool[] _facesLeft;

    // The path as the records file keeps it, made once: every win writes the whole file again.
    internal string? encoded;

    public GhostPath(string digest, float seconds, int[] x, int[] y, bool[] facesLeft)
    {
        ArgumentNullException.ThrowIfNull(digest);
        ArgumentNullException.ThrowIfNull(x);
        ArgumentNullException.ThrowIfNull(y);
        ArgumentNullException.ThrowIfNull(facesLeft);
        if (x.Length == 0 || x.Length != y.Length || x.Length != facesLeft.Length)
            throw new ArgumentException("A ghost needs at least one sample, and as many of each kind.", nameof(x));
        Digest = digest;
        Seconds = seconds;
        _x = x;
        _y = y;
        _facesLeft = facesLeft;
    }

    /// <summary>The digest of the level's content the run was played on.</summary>
    public string Digest { get; }

    /// <summary>Level time of the run, from the start trigger to the altar.</summary>
    public float Seconds { get; }

    public int Count => _x.Length;

    internal int XAt(int sample) => _x[sample];

    internal int YAt(int sample) => _y[sample];

    internal bool FacesLeftAt(int sample) => _facesLeft[sample];

    /// <summary>Where the ghost stands <paramref name="seconds"/> after the start trigger: between two samples, on the line between them; after the last, at the last.</summary>
    public Vec2 PositionAt(float seconds)
    {
        float at = Math.Max(seconds, 0f) * SamplesPerSecond;
        int first = (int)MathF.Floor(at);
        if (!(first < Count - 1))
            return Sample(Count - 1);
        float t = at - first;
        return Vec2.Lerp(Sample(first), Sample(first + 1), t);
    }

    public bool FacesLeft(float seconds)
    {
        float at = Math.Max(seconds, 0f) * SamplesPerSecond;
        return _facesLeft[at < Count - 1 ? (int)at : Count - 1];
    }

    private Vec2 Sample(int i) => new(_x[i] / Units, _y[i] / Units);
}
