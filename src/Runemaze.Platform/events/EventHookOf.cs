/*
 * Calls authored listeners, then run-time ones, with one value, from an array that Take refills
 * only when _dirty is set.
 */
namespace Runemaze.Platform;

/// <summary>An <see cref="EventHook"/> whose callbacks take one argument.</summary>
public sealed class EventHook<T>
{
    private readonly List<Action<T>> _authored = [];
    private readonly List<Action<T>> _runtime = [];
    private ListenerSnapshot<Action<T>> _snapshot;
    private bool _dirty;

    public int Count => _authored.Count + _runtime.Count;

    public void AddAuthoredListener(Action<T> listener)
    {
        _authored.Add(listener);
        _dirty = true;
    }

    public void AddListener(Action<T> listener)
    {
        _runtime.Add(listener);
        _dirty = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        // Removes only the first equal entry; |= keeps an earlier change pending when nothing
        // matched.
        _dirty |= _runtime.Remove(listener);
    }

    public void RemoveAllListeners()
    {
        _dirty |= _runtime.Count > 0;
        _runtime.Clear();
    }

    public void Invoke(T value)
    {
        Action<T>[] listeners = _snapshot.Take(_authored, _runtime, ref _dirty);
        try
        {
            foreach (Action<T> listener in listeners)
                listener(value);
        }
        finally
        {
            // Runs even when a listener throws, since a count left raised would make every later
            // change allocate a new array.
            _snapshot.Done();
        }
    }
}
