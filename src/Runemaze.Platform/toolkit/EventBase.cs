namespace Runemaze.Platform;

/// <summary>An interface event travelling through a tree of <see cref="VisualElement"/>s.</summary>
public abstract class EventBase
{
    public VisualElement? target { get; internal set; }

    /// <summary>The element whose callback is running now.</summary>
    public VisualElement? currentTarget { get; internal set; }

    public PropagationPhase propagationPhase { get; internal set; }

    public bool isPropagationStopped { get; private set; }

    /// <summary>No element after the current one hears of the event.</summary>
    public void StopPropagation() => isPropagationStopped = true;
}

public enum PropagationPhase
{
    None,
    TrickleDown,
    AtTarget,
    BubbleUp,
}

/// <summary>A press and release over the same element.</summary>
public sealed class ClickEvent : EventBase
{
    /// <summary>Where the release was, in panel units.</summary>
    public Vec2 position { get; init; }
}

/// <summary>A key going down while the target has the focus.</summary>
public sealed class KeyDownEvent : EventBase
{
    public Key keyCode { get; init; }
}

/// <summary>The navigation's submit action (Enter, Space or the pad's A) on the focused element.</summary>
public sealed class NavigationSubmitEvent : EventBase
{
}

/// <summary>A field's value changed by a notified set.</summary>
public sealed class ChangeEvent<T> : EventBase
{
    public ChangeEvent(T previousValue, T newValue)
    {
        this.previousValue = previousValue;
        this.newValue = newValue;
    }

    public T previousValue { get; }

    public T newValue { get; }
}
