using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// Where a host's frames come from and go: in a replay, each frame's input and time from the
/// recording; in a recorded run, into the recording before the frame runs. Either way the run's clock
/// moves on by the frame's time.
/// </summary>
internal sealed class RunJournal(RunClock clock, RecordingWriter? writer, RecordingReader? reader) : IDisposable
{
    public RunClock Clock { get; } = clock;

    public RecordingWriter? Writer { get; } = writer;

    public RecordingReader? Reader { get; } = reader;

    public bool Replaying => Reader is not null;

    /// <summary>
    /// Readies the next frame: a replay sets the devices, the screen, <paramref name="delta"/> and
    /// <paramref name="actions"/> from the recording, and answers false once it has played them all.
    /// </summary>
    public bool Feed(World world, ref float delta, ref RecordingFormat.HostActions actions)
    {
        if (Reader is not null)
        {
            if (!Reader.Next(world.Input.Devices, out RecordedFrame frame))
                return false;
            world.Input.screensHoldMovement = Reader.Header.Format >= RecordingFormat.ScreensHoldMovementFrom;
            delta = frame.Delta;
            actions = frame.Actions;
            if (frame.Width != world.Screen.Width || frame.Height != world.Screen.Height)
                world.Screen.Set(frame.Width, frame.Height);
        }
        Writer?.WriteFrame(delta, world.Screen, actions, world.Input.Devices);
        Clock.Advance(delta);
        return true;
    }

    /// <summary>What a recorded window switch or change of focus does to the world: the same as when it happened.</summary>
    public static void Apply(RecordingFormat.HostActions actions, World world)
    {
        if ((actions & RecordingFormat.HostActions.FullscreenSet) != 0)
            world.Display.Fullscreen = (actions & RecordingFormat.HostActions.FullscreenOn) != 0;
        if ((actions & RecordingFormat.HostActions.FocusSet) != 0)
            world.Screen.SetFocus((actions & RecordingFormat.HostActions.FocusOn) != 0);
    }

    public void Dispose()
    {
        Writer?.Dispose();
        Reader?.Dispose();
    }
}
