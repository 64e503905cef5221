using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Runemaze.Fuzz;

// The time the calling thread itself has worked, where the system tells it (Linux): other programs
// on a busy machine then cannot push a case past the time bound. Elsewhere it is the wall clock.
internal static class ThreadClock
{
    private const int ThreadCpuTimeId = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    [DllImport("libc", EntryPoint = "pthread_self")]
    private static extern nint ThreadSelf();

    [DllImport("libc", EntryPoint = "pthread_getcpuclockid")]
    private static extern int ThreadClockId(nint thread, out int clock);

    private static readonly bool Available = OperatingSystem.IsLinux() && Probe();

    public static bool MeasuresWork => Available;

    /// <summary>Milliseconds on a clock that only runs while this thread works (or the wall clock).</summary>
    public static double NowMilliseconds()
    {
        if (Available && ClockGetTime(ThreadCpuTimeId, out TimeSpec time) == 0)
            return (time.Seconds * 1e3) + (time.Nanoseconds / 1e6);
        return Stopwatch.GetTimestamp() * 1e3 / Stopwatch.Frequency;
    }

    /// <summary>The calling thread's work clock, for another thread to read with <see cref="MillisecondsOn"/>; null where there is none.</summary>
    public static int? OfCurrentThread()
    {
        try
        {
            return Available && ThreadClockId(ThreadSelf(), out int clock) == 0 ? clock : null;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Milliseconds another thread has worked, on the clock <see cref="OfCurrentThread"/> gave it.</summary>
    public static double MillisecondsOn(int clock) =>
        ClockGetTime(clock, out TimeSpec time) == 0 ? (time.Seconds * 1e3) + (time.Nanoseconds / 1e6) : double.MaxValue;

    private static bool Probe()
    {
        try
        {
            return ClockGetTime(ThreadCpuTimeId, out _) == 0;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
