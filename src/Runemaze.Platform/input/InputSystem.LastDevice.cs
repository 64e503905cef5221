namespace Runemaze.Platform;

// Which kind of device the player used last, so what the game says about its controls can name
// the ones in the player's hands. A press counts, and a stick pushed out past half way; a held key,
// a held stick or a resting pointer does not. Until the first use, a connected pad counts as the one in hand.
public sealed partial class InputSystem
{
    private const float StickUse = 0.5f;
    private const int TrackedPointers = 16;

    private readonly bool[] _pointerWasDown = new bool[TrackedPointers];
    private bool _usedYet;
    private bool _stickWasOut;

    /// <summary>The device of the newest use; before any, the pad when one is connected, else the keyboard.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Keyboard;

    private void UpdateLastDevice()
    {
        InputDevice? used = null;
        List<Key> held = Devices.keysHeld;
        for (int i = 0; i < held.Count; i++)
        {
            if (WasPressedThisFrame(held[i]))
                used = InputDevice.Keyboard;
        }
        bool stickOut = Devices.gamepadConnected && Devices.leftStick.LengthSquared() > StickUse * StickUse;
        if ((_buttonsNow & ~_buttonsBefore) != GamepadButton.None || (stickOut && !_stickWasOut))
            used = InputDevice.Gamepad;
        _stickWasOut = stickOut;

        Span<bool> downNow = stackalloc bool[TrackedPointers];
        List<PointerSample> pointers = Devices.pointers;
        for (int i = 0; i < pointers.Count; i++)
        {
            PointerSample pointer = pointers[i];
            if (!pointer.Pressed || pointer.Id < 0 || pointer.Id >= TrackedPointers)
                continue;
            downNow[pointer.Id] = true;
            if (!_pointerWasDown[pointer.Id])
                used = pointer.Id == 0 ? InputDevice.Mouse : InputDevice.Touch;
        }
        downNow.CopyTo(_pointerWasDown);

        if (used is { } device)
        {
            LastDevice = device;
            _usedYet = true;
        }
        else if (!_usedYet)
        {
            LastDevice = Devices.gamepadConnected ? InputDevice.Gamepad : InputDevice.Keyboard;
        }
    }
}
