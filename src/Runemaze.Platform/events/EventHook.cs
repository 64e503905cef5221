namespace Runemaze.Platform;

/// <summary>
/// A list of callbacks invoked together. Authored listeners (set up with the scene) are kept apart
/// from those added at run time, so clearing the run-time ones leaves the authored ones in place.
/// Listeners added or removed during an invoke take effect from the next invoke.
/// </summary>
public sealed class EventHook
{
    private readonly List<Action> _authored = [];
    private readonly List<Action> _runtime = [];
    private ListenerSnapshot<Action> _snapshot;
    private bool _dirty;

    public int Count => _authored.Count + _runtime.Count;

    public void AddAuthoredListener(Action listener)
    {
        _authored.Add(listener);
        _dirty = true;
    }

    public void AddListener(Action listener)
    {
        _runtime.Add(listener);
        _dirty = true;
    }

    public void RemoveListener(Action listener)
    {
        _dirty |= _runtime.Remove(listener);
    }

    /// <summary>Removes every listener added at run time.</summary>
    public void RemoveAllListeners()
    {
        _dirty |= _runtime.Count > 0;
        _runtime.Clear();
    }

    public void Invoke()
    {
        Action[] listeners = _snapshot.Take(_authored, _runtime, ref _dirty);
        try
        {
            foreach (Action listener in listeners)
                listener();
        }
        finally
        {
            _snapshot.Done();
        }
    }
}
