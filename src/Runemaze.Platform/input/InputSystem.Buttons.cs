/*
 * Compares two snapshots of keys and buttons, this frame's and the last one's, to tell a hold from
 * a press or a release. BeginFrame refreshes both pairs before it works out directions and the
 * last device, because those steps ask what was pressed this frame.
 */
namespace Runemaze.Platform;

// Held and pressed-this-frame answers for keys and gamepad buttons, against the previous frame.
public sealed partial class InputSystem
{
    private static readonly int KeySlots = Enum.GetValues<Key>().Length;

    private bool[] _keysNow = new bool[KeySlots];
    private bool[] _keysBefore = new bool[KeySlots];
    private GamepadButton _buttonsNow;
    private GamepadButton _buttonsBefore;

    public bool IsHeld(Key key) => Slot(key) is int i && _keysNow[i];

    public bool WasPressedThisFrame(Key key) => Slot(key) is int i && _keysNow[i] && !_keysBefore[i];

    public bool WasReleasedThisFrame(Key key) => Slot(key) is int i && !_keysNow[i] && _keysBefore[i];

    /// <summary>True when every one of <paramref name="buttons"/> is held.</summary>
    public bool IsHeld(GamepadButton buttons) => buttons != GamepadButton.None && (_buttonsNow & buttons) == buttons;

    /// <summary>True when any of <paramref name="buttons"/> went down this frame.</summary>
    public bool WasPressedThisFrame(GamepadButton buttons) => (_buttonsNow & ~_buttonsBefore & buttons) != 0;

    public bool WasReleasedThisFrame(GamepadButton buttons) => (~_buttonsNow & _buttonsBefore & buttons) != 0;

    /// <summary>
    /// None (0) and numbers past the enum give null, so queries answer false instead of indexing
    /// out of range; D3, the last key, is 22 of 23 slots.
    /// </summary>
    private static int? Slot(Key key) => (int)key > 0 && (int)key < KeySlots ? (int)key : null;

    private void UpdateKeys()
    {
        (_keysBefore, _keysNow) = (_keysNow, _keysBefore);
        // After the swap this array still holds the frame before last, so it is wiped before the
        // held keys are marked.
        Array.Clear(_keysNow);
        List<Key> held = Devices.keysHeld;
        for (int i = 0; i < held.Count; i++)
        {
            if (Slot(held[i]) is int slot)
                _keysNow[slot] = true;
        }
    }

    private void UpdateGamepadButtons()
    {
        _buttonsBefore = _buttonsNow;
        // A disconnected pad reads as no buttons, so those held until then count as released this
        // frame.
        _buttonsNow = Devices.gamepadConnected ? Devices.gamepadButtons : GamepadButton.None;
    }
}
