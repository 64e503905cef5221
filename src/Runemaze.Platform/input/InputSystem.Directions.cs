namespace Runemaze.Platform;

// The directions of the move keys, the pad's move buttons (the D-pad unless rebound), left stick and virtual controls, each kept with the moment it last changed.
public sealed partial class InputSystem
{
    private readonly long[] _dpadPressedAt = new long[4];
    private readonly List<VirtualControl> _virtualControls = [];

    internal List<VirtualControl> VirtualControls => _virtualControls;

    /// <summary>Sets the control named by <paramref name="controlPath"/> (for example "&lt;Gamepad&gt;/leftStick"); read like a stick.</summary>
    public void WriteVirtualControl(string controlPath, Vec2 value)
    {
        ArgumentNullException.ThrowIfNull(controlPath);
        VirtualControl? control = FindVirtualControl(controlPath);
        if (control is null)
        {
            if (value == Vec2.Zero)
                return;
            control = new VirtualControl(controlPath);
            _virtualControls.Add(control);
        }
        control.Direction.Set(AxisDirection.Quantise(value), this);
    }

    /// <summary>The direction last written to a virtual control, (0, 0) for one never written.</summary>
    public Vec2 ReadVirtualControl(string controlPath) => FindVirtualControl(controlPath)?.Direction.Value ?? Vec2.Zero;

    private VirtualControl? FindVirtualControl(string controlPath)
    {
        foreach (VirtualControl control in _virtualControls)
        {
            if (string.Equals(control.Path, controlPath, StringComparison.Ordinal))
                return control;
        }
        return null;
    }

    private void UpdateDirections()
    {
        Keyboard.Set(LastPressedKeyDirection(), this);
        DPad.Set(LastPressedDPadDirection(), this);
        LeftStick.Set(Devices.gamepadConnected ? AxisDirection.Quantise(Devices.leftStick) : Vec2.Zero, this);
    }

    /// <summary>The direction <paramref name="key"/> steers in by the player's bindings, or zero.</summary>
    public Vec2 DirectionOf(Key key) => Bindings.Holder(key) is { } action ? GameActions.Direction(action) : Vec2.Zero;

    // Of several move keys held, the one pressed last steers.
    private Vec2 LastPressedKeyDirection()
    {
        List<Key> held = Devices.keysHeld;
        for (int i = held.Count - 1; i >= 0; i--)
        {
            Vec2 direction = DirectionOf(held[i]);
            if (direction != Vec2.Zero)
                return direction;
        }
        return Vec2.Zero;
    }

    // The device reports its buttons without order, so the order of pressing is kept here.
    private Vec2 LastPressedDPadDirection()
    {
        GameAction[] moves = GameActions.Moves;
        int newest = -1;
        for (int i = 0; i < moves.Length; i++)
        {
            GamepadButton button = Bindings.ButtonOf(moves[i]);
            if (WasPressedThisFrame(button))
                _dpadPressedAt[i] = NextChangeStamp();
            if (IsHeld(button) && (newest < 0 || _dpadPressedAt[i] > _dpadPressedAt[newest]))
                newest = i;
        }
        return newest < 0 ? Vec2.Zero : GameActions.Direction(moves[newest]);
    }
}
