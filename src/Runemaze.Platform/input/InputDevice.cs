namespace Runemaze.Platform;

/// <summary>The kinds of device a player steers and presses with.</summary>
public enum InputDevice
{
    Keyboard = 0,
    Gamepad = 1,
    Mouse = 2,
    Touch = 3,
}
