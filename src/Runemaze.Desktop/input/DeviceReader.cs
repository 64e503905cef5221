using Microsoft.Xna.Framework.Input;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>Reads keyboard, controllers, mouse and touches into the world's device state once a frame.</summary>
internal sealed class DeviceReader
{
    private readonly PointerReader _pointers = new();

    public KeyboardState Keyboard { get; private set; }

    /// <summary>Starts hearing mouse presses and moves as they happen; call once the window is up.</summary>
    public void WatchMouseButton() => MouseButtonWatch.Start(_pointers.Presses, _pointers.Motion);

    public void Read(DeviceState devices, int screenWidth, int screenHeight, bool windowActive)
    {
        Keyboard = windowActive ? Microsoft.Xna.Framework.Input.Keyboard.GetState() : default;
        // Room for every key the game reads, so the first press in play does not grow the list.
        devices.keysHeld.EnsureCapacity(KeyMap.Pairs.Length);
        KeyPressOrder.Update(Keyboard, devices.keysHeld);
        GamepadReader.Read(devices);
        _pointers.Read(devices, screenWidth, screenHeight, windowActive);
    }
}
