namespace Runemaze.Platform;

/// <summary>The world's one random generator; seed it to repeat a run.</summary>
public sealed class GameRandom
{
    // 2^24 + 1 outcomes give every float step of [0, 1] including both ends.
    private const int FloatSteps = 1 << 24;

    private Random _random;

    public GameRandom(int? seed = null) => _random = Create(seed);

    public int? Seed { get; private set; }

    public void Reseed(int? seed) => _random = Create(seed);

    /// <summary>A float in the closed range [min, max].</summary>
    public float Range(float min, float max)
    {
        double unit = _random.Next(0, FloatSteps + 1) / (double)FloatSteps;
        return (float)(min + (max - min) * unit);
    }

    /// <summary>An integer in the half-open range [min, max); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);

    private Random Create(int? seed)
    {
        Seed = seed;
        return new Random(seed ?? System.Environment.TickCount);
    }
}
