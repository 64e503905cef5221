namespace Runemaze.Platform;

// Keyboard and gamepad, by the player's bindings: the four moves and the left stick move the focus
// to the nearest selectable in that direction (held, they repeat); Next (Tab) and Shift+Next cycle
// in hierarchy order; Confirm submits. While a modal panel is open only its selectables take part,
// and one of them holds the focus. The presses are asked for at the rank of the top modal panel's
// press layer, so a screen open over it keeps them; a panel whose layer leaves the moves to the
// screens under it (play goes on beneath it) is worked without the directions.
public sealed partial class EventSystem
{
    private const float StickThreshold = 0.5f;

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
        InputSystem input = World.Input;
        DropFocusOutOfReach();
        int rank = PressRank();
        bool directions = TopLayer() is not { } own || own.claims.Contains(GameAction.MoveUp);
        NavDirection? direction = !directions || input.ClaimedAbove(GameAction.MoveUp, rank) ? null : HeldDirection(input);
        if (DirectionFires(direction))
            Navigate(direction!.Value);
        // Only presses that have something to act on are spent.
        if (!navigateWithoutModal && Scan.TopModal is null)
            return;
        if (input.Take(GameAction.Next, rank))
            Cycle(input.IsHeld(Key.LeftShift) || input.IsHeld(Key.RightShift) ? -1 : 1);
        if (input.Take(GameAction.Confirm, rank))
            Submit();
    }

    private PressLayer? TopLayer() => Scan.TopModal?.Entity.GetComponent<PressLayer>();

    private int PressRank() => TopLayer() is { } layer ? layer.rank : 0;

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
        {
            SetFocus(next);
            focusMoved.Invoke(next);
        }
    }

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
                focusMoved.Invoke(candidate);
                return;
            }
        }
    }

    private void Submit()
    {
        if (!TakeFocus())
            return;
        if (_focused is ISubmitHandler handler)
        {
            pressed.Invoke(_focused);
            handler.OnSubmit();
        }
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

    private static NavDirection? HeldDirection(InputSystem input)
    {
        // The most recently pressed move key wins, then the pad's move buttons, then the stick.
        List<Key> keys = input.Devices.keysHeld;
        for (int i = keys.Count - 1; i >= 0; i--)
        {
            if (DirectionOf(input.DirectionOf(keys[i])) is { } fromKey)
                return fromKey;
        }
        foreach (GameAction move in GameActions.Moves)
        {
            if (input.IsHeld(input.Bindings.ButtonOf(move)))
                return DirectionOf(GameActions.Direction(move));
        }
        Vec2 stick = input.Devices.gamepadConnected ? input.Devices.leftStick : Vec2.Zero;
        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) < StickThreshold)
            return null;
        if (MathF.Abs(stick.X) > MathF.Abs(stick.Y))
            return stick.X < 0f ? NavDirection.Left : NavDirection.Right;
        return stick.Y < 0f ? NavDirection.Down : NavDirection.Up;
    }

    private static NavDirection? DirectionOf(Vec2 direction) =>
        direction.Y > 0f ? NavDirection.Up
        : direction.Y < 0f ? NavDirection.Down
        : direction.X < 0f ? NavDirection.Left
        : direction.X > 0f ? NavDirection.Right
        : null;
}
