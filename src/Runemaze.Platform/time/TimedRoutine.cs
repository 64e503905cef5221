namespace Runemaze.Platform;

/// <summary>A routine owned by a component that runs across frames, resuming after each <see cref="Wait"/>.</summary>
public sealed class TimedRoutine
{
    internal TimedRoutine(Component owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; internal set; }

    internal IEnumerator<Wait> Body { get; set; }

    // Started with no handle given out, so it goes back to the scheduler's pool once it is done.
    internal bool pooled;

    internal WaitKind waitKind;
    internal long readyFrame;
    internal double readyTime;

    /// <summary>False once the routine has finished or been stopped.</summary>
    public bool IsRunning { get; internal set; } = true;
}
