namespace Runemaze.Platform;

/// <summary>
/// A routine body that waits a number of seconds of scaled time, then calls its action, made once
/// and armed again for each use, so a call that comes back in play (a lava cell going out) allocates
/// nothing. Run it with <see cref="RoutineScheduler.Run"/>, which disposes it when it ends or is
/// stopped; until then <see cref="IsFree"/> is false and a second use needs a body of its own.
/// </summary>
public sealed class DelayedCall : IEnumerator<Wait>
{
    private enum Stage
    {
        Free,
        Armed,
        Waiting,
    }

    private readonly Action _action;
    private float _seconds;
    private Stage _stage;

    public DelayedCall(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _action = action;
    }

    /// <summary>A body that has ended, for records with nothing to run.</summary>
    internal static DelayedCall Done { get; } = new(static () => { });

    public bool IsFree => _stage == Stage.Free;

    public Wait Current { get; private set; }

    object System.Collections.IEnumerator.Current => Current;

    /// <summary>Sets the wait before the call; the body is then ready to be run.</summary>
    public DelayedCall Arm(float seconds)
    {
        if (!IsFree)
            throw new InvalidOperationException("This delayed call is still running; it is free again once it has ended.");
        _seconds = seconds;
        _stage = Stage.Armed;
        return this;
    }

    public bool MoveNext()
    {
        switch (_stage)
        {
            case Stage.Armed:
                Current = Wait.ForSeconds(_seconds);
                _stage = Stage.Waiting;
                return true;
            case Stage.Waiting:
                _stage = Stage.Free;
                _action();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException();

    public void Dispose() => _stage = Stage.Free;
}
