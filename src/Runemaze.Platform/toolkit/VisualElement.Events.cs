namespace Runemaze.Platform;

// Callbacks: each is registered for one event type and one phase. An event goes down from the root
// to its target (trickle-down callbacks), then back up from the target to the root (bubble-up ones),
// and stops wherever a callback stops its propagation.
public partial class VisualElement
{
    private readonly List<(Type Type, TrickleDown Phase, Action<EventBase> Callback)> _callbacks = [];

    public void RegisterCallback<T>(Action<T> callback, TrickleDown phase = TrickleDown.NoTrickleDown) where T : EventBase
    {
        ArgumentNullException.ThrowIfNull(callback);
        _callbacks.Add((typeof(T), phase, e => callback((T)e)));
    }

    internal void InvokeCallbacks(EventBase evt, TrickleDown phase)
    {
        for (int i = 0; i < _callbacks.Count && !evt.isPropagationStopped; i++)
        {
            (Type type, TrickleDown registered, Action<EventBase> callback) = _callbacks[i];
            if (registered == phase && type.IsInstanceOfType(evt))
                callback(evt);
        }
    }

    /// <summary>Sends <paramref name="evt"/> with this element as its target.</summary>
    public void SendEvent(EventBase evt)
    {
        ArgumentNullException.ThrowIfNull(evt);
        EventDispatch.Dispatch(this, evt);
    }
}

public enum TrickleDown
{
    NoTrickleDown,
    TrickleDown,
}
