namespace Runemaze.Platform;

// The directions of keys, D-pad, left stick and virtual controls, each kept with the moment it last changed.
public sealed partial class InputSystem
{
    private static readonly GamepadButton[] DPadButtons =
        [GamepadButton.DPadUp, GamepadButton.DPadDown, GamepadButton.DPadLeft, GamepadButton.DPadRight];

    private static readonly Vec2[] DPadDirections = [new(0f, 1f), new(0f, -1f), new(-1f, 0f), new(1f, 0f)];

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

    // Of several movement keys held, the one pressed last steers.
    private Vec2 LastPressedKeyDirection()
    {
        List<Key> held = Devices.keysHeld;
        for (int i = held.Count - 1; i >= 0; i--)
        {
            Vec2 direction = AxisDirection.OfKey(held[i]);
            if (direction != Vec2.Zero)
                return direction;
        }
        return Vec2.Zero;
    }

    // The device reports D-pad buttons without order, so the order of pressing is kept here.
    private Vec2 LastPressedDPadDirection()
    {
        int newest = -1;
        for (int i = 0; i < DPadButtons.Length; i++)
        {
            if (WasPressedThisFrame(DPadButtons[i]))
                _dpadPressedAt[i] = NextChangeStamp();
            if (IsHeld(DPadButtons[i]) && (newest < 0 || _dpadPressedAt[i] > _dpadPressedAt[newest]))
                newest = i;
        }
        return newest < 0 ? Vec2.Zero : DPadDirections[newest];
    }
}
