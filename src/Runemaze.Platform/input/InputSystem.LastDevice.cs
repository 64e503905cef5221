namespace Runemaze.Platform;

// Which kind of device the player used last, so what the game says about its controls can name
// the ones in the player's hands. A press counts, and a stick pushed past half way; a held key or
// a resting pointer does not change it.
public sealed partial class InputSystem
{
    private const float StickUse = 0.5f;
    private const int TrackedPointers = 16;

    private readonly bool[] _pointerWasDown = new bool[TrackedPointers];

    /// <summary>The device of the newest press; the keyboard until anything is pressed.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Keyboard;

    private void UpdateLastDevice()
    {
        List<Key> held = Devices.keysHeld;
        for (int i = 0; i < held.Count; i++)
        {
            if (WasPressedThisFrame(held[i]))
                LastDevice = InputDevice.Keyboard;
        }
        if ((_buttonsNow & ~_buttonsBefore) != GamepadButton.None || (Devices.gamepadConnected && Devices.leftStick.LengthSquared() > StickUse * StickUse))
            LastDevice = InputDevice.Gamepad;

        Span<bool> downNow = stackalloc bool[TrackedPointers];
        List<PointerSample> pointers = Devices.pointers;
        for (int i = 0; i < pointers.Count; i++)
        {
            PointerSample pointer = pointers[i];
            if (!pointer.Pressed || pointer.Id < 0 || pointer.Id >= TrackedPointers)
                continue;
            downNow[pointer.Id] = true;
            if (!_pointerWasDown[pointer.Id])
                LastDevice = pointer.Id == 0 ? InputDevice.Mouse : InputDevice.Touch;
        }
        downNow.CopyTo(_pointerWasDown);
    }
}
