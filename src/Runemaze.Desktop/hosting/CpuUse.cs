using System.Diagnostics;
using System.Globalization;

namespace Runemaze.Desktop;

/// <summary>
/// What the window costs the machine from the end of the warm-up to the exit: frames a wall second,
/// and CPU seconds a wall second of the frame thread and of the whole process (the software renderer
/// and the sound mixer run on threads of their own).
/// </summary>
internal sealed class CpuUse
{
    private long _wallStart;
    private long _frameStart;
    private double _threadStart;
    private TimeSpan _processStart;
    private bool _started;

    /// <summary>Called on the frame thread at the first frame counted.</summary>
    public void Start(long frames)
    {
        _started = true;
        _frameStart = frames;
        _wallStart = Stopwatch.GetTimestamp();
        _threadStart = ThreadSeconds();
        _processStart = ProcessSeconds();
    }

    /// <summary>Called on the frame thread at the exit; empty when the run ended before the warm-up did.</summary>
    public string Summary(string what, long frames)
    {
        if (!_started)
            return "";
        double wall = Stopwatch.GetElapsedTime(_wallStart).TotalSeconds;
        if (wall <= 0)
            return "";
        double thread = ThreadSeconds() - _threadStart;
        double process = (ProcessSeconds() - _processStart).TotalSeconds;
        return string.Create(CultureInfo.InvariantCulture,
            $"{what}: {(frames - _frameStart) / wall:0.0} frames a second over {wall:0.0} s; CPU seconds a second: frame thread {thread / wall:0.000}, whole process {process / wall:0.000}");
    }

    private static TimeSpan ProcessSeconds()
    {
        using Process self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    // The calling thread's time on a CPU, in nanoseconds first in Linux's per-thread schedule figures;
    // NaN elsewhere, which prints as such rather than a wrong figure.
    private static double ThreadSeconds()
    {
        try
        {
            string line = File.ReadAllText("/proc/thread-self/schedstat");
            int end = line.IndexOf(' ');
            return long.Parse(end < 0 ? line : line[..end], CultureInfo.InvariantCulture) / 1e9;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
            return double.NaN;
        }
    }
}
