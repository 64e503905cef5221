namespace Runemaze.Platform;

// Presses as game actions, and who gets them. A press goes down the open screens (the active
// press layers) from the top: an action that an open screen above the asker claims is not the
// asker's, and the first screen to take a press spends the keys and buttons that made it, so
// nothing under it (or later in the frame) sees it again.
public sealed partial class InputSystem
{
    private readonly bool[] _keysSpent = new bool[KeySlots];
    private GamepadButton _buttonsSpent;
    private IReadOnlyList<PressLayer>? _layers;

    /// <summary>The player's keys and buttons for every action.</summary>
    public ControlBindings Bindings { get; } = new();

    /// <summary>
    /// When false, the keys and pad steer the player under an open screen as they did before screens
    /// took presses; replays of recordings made then set it, so they play out as recorded.
    /// </summary>
    public bool screensHoldMovement = true;

    /// <summary>True when a control bound to <paramref name="action"/> went down this frame and no screen has spent it.</summary>
    public bool WasPressed(GameAction action)
    {
        for (int slot = 0; slot < ControlBindings.KeySlots; slot++)
        {
            if (FreshKey(Bindings.KeyAt(action, slot)))
                return true;
        }
        return FreshButton(Bindings.ButtonOf(action));
    }

    /// <summary>True while a control bound to <paramref name="action"/> is held.</summary>
    public bool IsHeld(GameAction action)
    {
        for (int slot = 0; slot < ControlBindings.KeySlots; slot++)
        {
            if (IsHeld(Bindings.KeyAt(action, slot)))
                return true;
        }
        return IsHeld(Bindings.ButtonOf(action));
    }

    /// <summary>
    /// The press of <paramref name="action"/> for the screen at <paramref name="rank"/>: true when it
    /// came this frame, no open screen above claims it and nobody spent it; the press is then spent.
    /// </summary>
    public bool Take(GameAction action, int rank)
    {
        if (!WasPressed(action) || ClaimedAbove(action, rank))
            return false;
        Spend(action);
        return true;
    }

    /// <summary>True when an open screen above <paramref name="rank"/> keeps <paramref name="action"/> to itself.</summary>
    public bool ClaimedAbove(GameAction action, int rank)
    {
        IReadOnlyList<PressLayer> layers = _layers ??= World.Tracked<PressLayer>();
        for (int i = 0; i < layers.Count; i++)
        {
            PressLayer layer = layers[i];
            if (layer.rank > rank && layer.IsActiveAndEnabled && layer.claims.Contains(action))
                return true;
        }
        return false;
    }

    /// <summary>Spends this frame's press of <paramref name="action"/>, with every control that made it.</summary>
    public void Spend(GameAction action)
    {
        for (int slot = 0; slot < ControlBindings.KeySlots; slot++)
        {
            if (Slot(Bindings.KeyAt(action, slot)) is int i)
                _keysSpent[i] |= WasPressedThisFrame((Key)i);
        }
        GamepadButton button = Bindings.ButtonOf(action);
        if (WasPressedThisFrame(button))
            _buttonsSpent |= button;
    }

    /// <summary>A key's press this frame, unless a screen spent it.</summary>
    public bool FreshKey(Key key) => Slot(key) is int i && !_keysSpent[i] && WasPressedThisFrame(key);

    public bool FreshButton(GamepadButton button) => button != GamepadButton.None && (_buttonsSpent & button) == 0 && WasPressedThisFrame(button);

    // Alt+Enter is the window's: it never also confirms on a screen.
    private void BeginActions()
    {
        _layers ??= World.Tracked<PressLayer>();
        Array.Clear(_keysSpent);
        _buttonsSpent = GamepadButton.None;
        if (IsHeld(Key.LeftAlt) || IsHeld(Key.RightAlt))
            _keysSpent[(int)Key.Enter] = true;
    }
}
