namespace Runemaze.Platform;

// Which world's code is running on this thread. A world sets itself for the length of each frame
// and of each hook it calls, and puts back what was there before, so scene-wide look-ups made from
// game code (a grid map's "self") reach the world that called that code and no other. A thread
// static is sound here: the mark lives only inside one synchronous call on one thread, so parallel
// test worlds on other threads never see it, and it costs no allocation per frame (an async-local
// value would copy its context on every set).
public sealed partial class World
{
    [ThreadStatic]
    private static World? t_running;

    /// <summary>The world whose frame, hook or <see cref="Enter"/> block is running on this thread; null outside them.</summary>
    public static World? Running => t_running;

    /// <summary>The components this world's scene holds one of.</summary>
    public SceneSingletons Singletons { get; } = new();

    /// <summary>Marks this world as running until the scope is disposed: for hosts and tests that call game code between frames.</summary>
    public RunningScope Enter()
    {
        World? outer = t_running;
        t_running = this;
        return new RunningScope(outer);
    }

    /// <summary>Puts back the world that was running before <see cref="Enter"/>.</summary>
    public readonly struct RunningScope : IDisposable
    {
        private readonly World? _outer;

        internal RunningScope(World? outer) => _outer = outer;

        public void Dispose() => t_running = _outer;
    }
}
