namespace Runemaze.Platform;

/// <summary>
/// Turns the devices' state into interface events, once per frame; one per scene. Pointers are
/// hit-tested against the canvases and their events go to the topmost element under them and up
/// its ancestors to the first that handles them. Keys and the gamepad move a focus between
/// selectables and submit the focused one. It reads no clock but the unscaled frame time, so the
/// interface keeps working while the game is paused by a time scale of 0.
/// </summary>
public sealed partial class EventSystem : Component
{
    private Selectable? _focused;
    private bool _focusVisible;

    public UiTreeScan Scan { get; } = new();

    /// <summary>The focus went to another selectable by a key or the pad (the sounds of the menus listen).</summary>
    public readonly EventHook<Selectable> focusMoved = new();

    /// <summary>
    /// A selectable is about to be clicked or submitted; heard before it acts, so a listener can
    /// still tell a press it takes (interactable) from one it refuses.
    /// </summary>
    public readonly EventHook<Selectable> pressed = new();

    /// <summary>The element keys act on; it may be focused without showing it (after a pointer press).</summary>
    public Selectable? Focused => _focused;

    /// <summary>True once a key or the pad has been used since the last pointer press: the focused element then shows its focused look.</summary>
    public bool FocusVisible => _focusVisible;

    public static EventSystem? Current(World world) => world.FindFirst<EventSystem>();

    public void SetFocus(Selectable? selectable, bool visible = true)
    {
        if (_focused is not null)
            _focused.focusShown = false;
        _focused = selectable;
        _focusVisible = visible;
        if (selectable is not null)
            selectable.focusShown = visible;
    }

    protected internal override void OnUpdate()
    {
        Scan.Run(World);
        UpdatePointers();
        UpdateNavigation();
    }

    protected internal override void OnDisable() => SetFocus(null, false);

    // The first component from the entity upward that handles the event and is active.
    private static T? FindHandler<T>(Entity? entity) where T : class
    {
        for (Entity? e = entity; e is not null; e = e.Parent)
        {
            IReadOnlyList<Component> components = e.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler && components[i].IsActiveAndEnabled)
                    return handler;
            }
        }
        return null;
    }

    private static bool IsLive(object? handler) => handler is Component c && c.IsActiveAndEnabled;
}
