namespace Runemaze.Desktop;

/// <summary>
/// The time events are stamped with: the moment the run began plus the frame time fed to it so far.
/// A replay, fed the same frames from the same start, stamps every event with the same time.
/// </summary>
internal sealed class RunClock(long startUnixMilliseconds)
{
    private readonly DateTimeOffset _start = DateTimeOffset.FromUnixTimeMilliseconds(startUnixMilliseconds);

    public long StartUnixMilliseconds { get; } = startUnixMilliseconds;

    /// <summary>Seconds of frame time fed so far.</summary>
    public double Seconds { get; private set; }

    public DateTimeOffset Now => _start.AddTicks((long)(Seconds * TimeSpan.TicksPerSecond));

    public void Advance(float delta) => Seconds += delta;
}
