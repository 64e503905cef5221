namespace Runemaze.Platform;

/// <summary>Turns frame durations into whole physics steps, carrying the remainder to the next frame.</summary>
public sealed class FixedStepAccumulator(double step)
{
    // A remainder this close to a whole step counts as one: 0.02 s frames must give one step each.
    private const double Tolerance = 1e-9;

    private double _pending;

    public double Step { get; } = step > 0 ? step : throw new ArgumentOutOfRangeException(nameof(step));

    /// <summary>Adds a frame's scaled duration and returns how many steps are now due.</summary>
    public int Advance(double scaledDelta)
    {
        if (scaledDelta > 0)
            _pending += scaledDelta;
        int steps = 0;
        while (_pending + Tolerance >= Step)
        {
            _pending -= Step;
            steps++;
        }
        if (_pending < 0)
            _pending = 0;
        return steps;
    }

    public void Reset() => _pending = 0;
}
