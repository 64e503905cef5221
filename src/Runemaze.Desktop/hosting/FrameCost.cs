using System.Diagnostics;
using System.Globalization;

namespace Runemaze.Desktop;

/// <summary>
/// Adds up the CPU time of frame updates and draws, and what they allocate on the game's thread,
/// after a few warm-up frames, and the draw calls each drawn frame sends, for the summary printed at exit.
/// </summary>
internal sealed class FrameCost
{
    // The first frames load textures, compile code and grow lists.
    public const int WarmupFrames = 10;

    private long _updateTicks;
    private long _drawTicks;
    private long _started;
    private long _allocationAtStart;
    private long _allocated;
    private long _drawCallsTotal;
    private long _lastTicks;
    private long _lastAllocated;
    private int _collectionsAtWarmup = -1;
    private bool _updateAllocated;

    /// <summary>Frames after the warm-up whose update or draw allocated anything: in play, the level starts and ends.</summary>
    public int AllocatingFrames { get; private set; }

    /// <summary>The most one drawn frame (its update and draw) allocated after the warm-up.</summary>
    public long MostAllocated { get; private set; }

    public int Frames { get; private set; }

    public int DrawnFrames { get; private set; }

    /// <summary>Draw calls of the last frame drawn.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>The most draw calls one frame has sent since the start.</summary>
    public int MostDrawCalls { get; private set; }

    /// <summary>Called once a drawn frame, before it is presented, with the calls it sent to the graphics device.</summary>
    public void CountDrawCalls(int calls)
    {
        LastDrawCalls = calls;
        MostDrawCalls = Math.Max(MostDrawCalls, calls);
        _drawCallsTotal += calls;
    }

    public double DrawCallsPerFrame => DrawnFrames == 0 ? 0 : _drawCallsTotal / (double)DrawnFrames;

    public void BeginUpdate() => Begin();

    public void EndUpdate()
    {
        _updateTicks += End(Frames);
        _updateAllocated = Frames >= WarmupFrames && _lastAllocated > 0;
        if (_updateAllocated)
        {
            AllocatingFrames++;
            MostAllocated = Math.Max(MostAllocated, _lastAllocated);
        }
        LastUpdateMilliseconds = Milliseconds(_lastTicks);
        if (Frames >= WarmupFrames && LastUpdateMilliseconds > LongestUpdateMilliseconds)
            (LongestUpdateMilliseconds, LongestUpdateFrame) = (LastUpdateMilliseconds, Frames);
        LastFrameAllocated = _lastAllocated;
        Frames++;
        if (Frames == WarmupFrames)
            _collectionsAtWarmup = GC.CollectionCount(0);
    }

    /// <summary>Garbage collections of any generation since the warm-up ended (a gen-0 count includes the older ones).</summary>
    public int Collections => _collectionsAtWarmup < 0 ? 0 : GC.CollectionCount(0) - _collectionsAtWarmup;

    public void BeginDraw() => Begin();

    public void EndDraw()
    {
        _drawTicks += End(DrawnFrames);
        LastDrawMilliseconds = Milliseconds(_lastTicks);
        if (DrawnFrames >= WarmupFrames)
            LongestDrawMilliseconds = Math.Max(LongestDrawMilliseconds, LastDrawMilliseconds);
        LastFrameAllocated += _lastAllocated;
        if (DrawnFrames >= WarmupFrames && _lastAllocated > 0 && !_updateAllocated)
            AllocatingFrames++;
        _updateAllocated = false;
        if (DrawnFrames >= WarmupFrames)
            MostAllocated = Math.Max(MostAllocated, LastFrameAllocated);
        if (DrawnFrames == 0)
            FirstFrameSeconds = SinceProcessStart();
        DrawnFrames++;
    }

    public double LastUpdateMilliseconds { get; private set; }

    /// <summary>The slowest update after the warm-up (a level's start or end, say), and the frame it was.</summary>
    public double LongestUpdateMilliseconds { get; private set; }

    public int LongestUpdateFrame { get; private set; }

    /// <summary>The slowest draw after the warm-up.</summary>
    public double LongestDrawMilliseconds { get; private set; }

    public double LastDrawMilliseconds { get; private set; }

    /// <summary>Bytes the last frame's update and draw allocated.</summary>
    public long LastFrameAllocated { get; private set; }

    /// <summary>Seconds from the process's start to the end of the first frame drawn.</summary>
    public double FirstFrameSeconds { get; private set; }

    public double UpdateMillisecondsPerFrame => PerFrame(_updateTicks, Frames);

    public double DrawMillisecondsPerFrame => PerFrame(_drawTicks, DrawnFrames);

    /// <summary>Bytes allocated by updates and draws, per frame.</summary>
    public double AllocatedBytesPerFrame => Frames <= WarmupFrames ? 0 : _allocated / (double)(Frames - WarmupFrames);

    public string Summary(string what)
    {
        string draw = DrawnFrames == 0 ? "" : string.Create(CultureInfo.InvariantCulture, $", draw {DrawMillisecondsPerFrame:0.000} ms");
        string calls = DrawnFrames == 0 ? "" : string.Create(CultureInfo.InvariantCulture, $"; draw calls per frame {DrawCallsPerFrame:0.#} on average, {MostDrawCalls} at most, {LastDrawCalls} in the last; first frame drawn {FirstFrameSeconds:0.000} s after launch");
        string slowest = DrawnFrames == 0 ? "" : string.Create(CultureInfo.InvariantCulture, $", drawing {LongestDrawMilliseconds:0.000} ms");
        return string.Create(CultureInfo.InvariantCulture,
            $"{what}: {Frames} frames, average CPU per frame: update {UpdateMillisecondsPerFrame:0.000} ms{draw}; slowest after the warm-up: update {LongestUpdateMilliseconds:0.000} ms (frame {LongestUpdateFrame}){slowest}; allocated {AllocatedBytesPerFrame:0.#} bytes per frame (first {WarmupFrames} frames not counted), in {AllocatingFrames} frames, {MostAllocated} at most in one; {Collections} garbage collections{calls}");
    }

    private void Begin()
    {
        _allocationAtStart = GC.GetAllocatedBytesForCurrentThread();
        _started = Stopwatch.GetTimestamp();
    }

    // Warm-up frames count for neither time nor allocation: they measure loading, not play.
    private long End(int frame)
    {
        _lastTicks = Stopwatch.GetTimestamp() - _started;
        _lastAllocated = GC.GetAllocatedBytesForCurrentThread() - _allocationAtStart;
        if (frame < WarmupFrames)
            return 0;
        _allocated += _lastAllocated;
        return _lastTicks;
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private static double SinceProcessStart()
    {
        using Process self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalSeconds;
    }

    private static double PerFrame(long ticks, int frames) => frames <= WarmupFrames ? 0 : ticks * 1000.0 / Stopwatch.Frequency / (frames - WarmupFrames);
}
