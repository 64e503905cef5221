namespace Runemaze.Platform;

/// <summary>
/// The listeners an event hook calls in one invoke, fixed when it begins. The array is refilled in
/// place when the number of listeners is unchanged (a panel that swaps its one button listener each
/// time it opens makes nothing new), and made afresh while an invoke of the same hook is under way,
/// which walks the old one to its end.
/// </summary>
internal struct ListenerSnapshot<TListener>
{
    private TListener[] _listeners;
    private int _invoking;

    public TListener[] Take(List<TListener> authored, List<TListener> runtime, ref bool dirty)
    {
        _listeners ??= [];
        if (dirty)
        {
            int count = authored.Count + runtime.Count;
            if (_invoking > 0 || _listeners.Length != count)
                _listeners = new TListener[count];
            authored.CopyTo(_listeners, 0);
            runtime.CopyTo(_listeners, authored.Count);
            dirty = false;
        }
        _invoking++;
        return _listeners;
    }

    public void Done() => _invoking--;
}
