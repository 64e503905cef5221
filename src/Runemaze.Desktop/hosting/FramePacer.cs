using System.Diagnostics;

namespace Runemaze.Desktop;

/// <summary>
/// Holds the window to a frame cap whether or not vertical sync takes effect: some displays ignore
/// it and a player may turn it off. Each frame has a due time a cap's period after the one before,
/// so a late wake-up is made up by the frames after it and the rate averages the cap; a frame that
/// falls more than a few periods behind starts the count again instead of rushing to catch up.
/// </summary>
internal sealed class FramePacer
{
    // A busy machine's hitch of up to this many frames is made up; a longer one is let go.
    private const int CatchUpFrames = 3;
    private long _due;

    /// <summary>Called after each present: sleeps until the next frame is due.</summary>
    public void Wait(int framesPerSecond)
    {
        if (framesPerSecond <= 0)
            return;
        long period = Stopwatch.Frequency / framesPerSecond;
        long now = Stopwatch.GetTimestamp();
        _due = now - _due > CatchUpFrames * period ? now + period : _due + period;
        long ahead = _due - now;
        if (ahead > 0)
            Thread.Sleep(TimeSpan.FromTicks(ahead * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
    }
}
