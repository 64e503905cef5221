namespace Runemaze.Platform;

/// <summary>The look a selectable shows: focused covers both keyboard focus and a pointer hovering over it.</summary>
public enum SelectionState
{
    Normal,
    Focused,
    Pressed,
    Disabled,
}
