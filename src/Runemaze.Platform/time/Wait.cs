namespace Runemaze.Platform;

public enum WaitKind
{
    NextFrame,
    PhysicsStep,
    Seconds,
}

/// <summary>What a <see cref="TimedRoutine"/> waits for before it resumes. <c>default</c> is the next frame.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds)
    {
        Kind = kind;
        Seconds = seconds;
    }

    public WaitKind Kind { get; }

    public float Seconds { get; }

    /// <summary>Resume in the next frame, after the frame updates; runs even when time is frozen.</summary>
    public static Wait NextFrame => default;

    /// <summary>Resume at the end of the next physics step; frozen with time.</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep, 0f);

    /// <summary>Resume in the first later frame in which this many seconds of scaled time have passed.</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.Seconds, seconds);
}
