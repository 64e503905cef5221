namespace Runemaze.Platform;

// Keyboard and gamepad: arrows, WASD, the D-pad and the left stick move the focus to the nearest
// selectable in that direction (held, they repeat); Tab and Shift+Tab cycle in hierarchy order;
// Enter, Space and the pad's A button submit. While a modal panel is open only its selectables
// take part, and one of them holds the focus; a modal panel may keep the directions for the game.
public sealed partial class EventSystem
{
    private const float StickThreshold = 0.5f;

    private readonly List<Key> _keysBefore = [];
    private GamepadButton _padBefore;
    private NavDirection? _heldDirection;
    private float _repeatTimer;
    // Made once: a method group passed on makes a new delegate each time, and a held arrow repeats.
    private Func<Selectable, bool>? _canFocus;

    /// <summary>When false, keys move the focus only while a modal panel is open (the arrows then belong to the game).</summary>
    public bool navigateWithoutModal = true;

    /// <summary>When true, the focus a modal panel takes on opening shows at once, so a keyboard or pad player sees what Enter will press.</summary>
    public bool showModalFocus;

    /// <summary>Unscaled seconds before a held direction repeats, and between repeats.</summary>
    public float repeatDelay = 0.4f;
    public float repeatInterval = 0.12f;

    private void UpdateNavigation()
    {
        DeviceState devices = World.Input.Devices;
        DropFocusOutOfReach();
        NavDirection? direction = Scan.TopModal is { directionsMoveFocus: false } ? null : HeldDirection(devices);
        if (DirectionFires(direction))
            Navigate(direction!.Value);
        if (WasPressed(devices, Key.Tab, GamepadButton.None))
            Cycle(IsHeld(devices, Key.LeftShift) || IsHeld(devices, Key.RightShift) ? -1 : 1);
        if (WasPressed(devices, Key.Enter, GamepadButton.A) || WasPressed(devices, Key.Space, GamepadButton.None))
            Submit();
        _keysBefore.Clear();
        _keysBefore.AddRange(devices.keysHeld);
        _padBefore = devices.gamepadButtons;
    }

    private bool CanFocus(Selectable s) =>
        s.IsInteractable && Scan.InsideModal(s.Entity) && (navigateWithoutModal || Scan.TopModal is not null);

    private void DropFocusOutOfReach()
    {
        if (_focused is not null && !CanFocus(_focused))
            SetFocus(null, _focusVisible);
        // An open modal panel always holds the focus, so Enter works on it at once.
        if (_focused is null && Scan.TopModal is not null)
        {
            Selectable? first = FirstFocusable();
            if (first is not null)
                SetFocus(first, _focusVisible || showModalFocus);
        }
    }

    private bool DirectionFires(NavDirection? direction)
    {
        if (direction != _heldDirection)
        {
            _heldDirection = direction;
            _repeatTimer = repeatDelay;
            return direction is not null;
        }
        if (direction is null)
            return false;
        _repeatTimer -= World.Time.UnscaledDeltaTime;
        if (_repeatTimer > 0f)
            return false;
        _repeatTimer += MathF.Max(repeatInterval, 0.01f);
        return true;
    }

    private void Navigate(NavDirection direction)
    {
        if (!TakeFocus())
            return;
        if (_focused!.OnMove(direction))
            return;
        Selectable? next = SpatialNavigation.Nearest(_focused, direction, Scan.Selectables, _canFocus ??= CanFocus);
        if (next is not null)
            SetFocus(next);
    }

    /// <summary>Moves the focus to the next (1) or previous (-1) selectable in hierarchy order, as Tab and Shift+Tab do.</summary>
    public void CycleFocus(int step) => Cycle(step);

    private void Cycle(int step)
    {
        if (!TakeFocus())
            return;
        List<Selectable> all = Scan.Selectables;
        int at = all.IndexOf(_focused!);
        for (int n = 1; n <= all.Count; n++)
        {
            Selectable candidate = all[((at + step * n) % all.Count + all.Count) % all.Count];
            if (CanFocus(candidate))
            {
                SetFocus(candidate);
                return;
            }
        }
    }

    private void Submit()
    {
        if (!TakeFocus())
            return;
        if (_focused is ISubmitHandler handler)
            handler.OnSubmit();
    }

    // Any key shows the focus. With nothing focused it lands on the first selectable and the
    // press goes no further; returns true when the press may act on the focused element.
    private bool TakeFocus()
    {
        if (_focused is not null)
        {
            SetFocus(_focused, true);
            return true;
        }
        Selectable? first = FirstFocusable();
        if (first is not null)
            SetFocus(first, true);
        return false;
    }

    private Selectable? FirstFocusable()
    {
        foreach (Selectable s in Scan.Selectables)
        {
            if (CanFocus(s))
                return s;
        }
        return null;
    }

    private static NavDirection? HeldDirection(DeviceState devices)
    {
        // The most recently pressed direction key wins.
        List<Key> keys = devices.keysHeld;
        for (int i = keys.Count - 1; i >= 0; i--)
        {
            if (DirectionOf(keys[i]) is { } fromKey)
                return fromKey;
        }
        GamepadButton pad = devices.gamepadButtons;
        if ((pad & GamepadButton.DPadUp) != 0)
            return NavDirection.Up;
        if ((pad & GamepadButton.DPadDown) != 0)
            return NavDirection.Down;
        if ((pad & GamepadButton.DPadLeft) != 0)
            return NavDirection.Left;
        if ((pad & GamepadButton.DPadRight) != 0)
            return NavDirection.Right;
        Vec2 stick = devices.leftStick;
        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) < StickThreshold)
            return null;
        if (MathF.Abs(stick.X) > MathF.Abs(stick.Y))
            return stick.X < 0f ? NavDirection.Left : NavDirection.Right;
        return stick.Y < 0f ? NavDirection.Down : NavDirection.Up;
    }

    private static NavDirection? DirectionOf(Key key) => key switch
    {
        Key.Up or Key.W => NavDirection.Up,
        Key.Down or Key.S => NavDirection.Down,
        Key.Left or Key.A => NavDirection.Left,
        Key.Right or Key.D => NavDirection.Right,
        _ => null,
    };

    private static bool IsHeld(DeviceState devices, Key key) => devices.keysHeld.Contains(key);

    private bool WasPressed(DeviceState devices, Key key, GamepadButton button)
    {
        bool keyNow = key != Key.None && devices.keysHeld.Contains(key) && !_keysBefore.Contains(key);
        bool padNow = button != GamepadButton.None && (devices.gamepadButtons & button) != 0 && (_padBefore & button) == 0;
        return keyNow || padNow;
    }
}
