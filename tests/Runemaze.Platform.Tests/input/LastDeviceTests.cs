/*
 * Follows LastDevice through a series of device changes, each taken in by a world tick. A fresh
 * press or a firm stick push changes the answer, while input that merely stays held does not.
 * Pointer id 0 reads as the mouse here and id 1 as touch.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

// Which device the player used last, as the tutorial's texts read it.
public class LastDeviceTests
{
    private readonly InputFixture _input = new();

    private InputDevice Last => _input.World.Input.LastDevice;

    [Fact]
    public void Before_any_use_a_connected_pad_counts_and_otherwise_the_keyboard()
    {
        _input.Frame();
        Assert.Equal(InputDevice.Keyboard, Last);
        _input.Devices.gamepadConnected = true;
        _input.Frame();
        Assert.Equal(InputDevice.Gamepad, Last);
        // A key press outranks the pad, which is connected but unused.
        _input.Hold(Key.Left);
        Assert.Equal(InputDevice.Keyboard, Last);
    }

    [Fact]
    public void The_newest_press_wins_and_a_held_key_or_pointer_changes_nothing()
    {
        _input.Hold(Key.Up);
        Assert.Equal(InputDevice.Keyboard, Last);
        _input.Buttons(GamepadButton.A);
        Assert.Equal(InputDevice.Gamepad, Last);

        _input.Devices.pointers.Add(new PointerSample(0, new Vec2(10f, 10f), true));
        _input.Frame();
        Assert.Equal(InputDevice.Mouse, Last);
        // A deflection of 0.2 is too slight to count as use; 0.9 below does count.
        _input.Stick(0.2f, 0f);
        Assert.Equal(InputDevice.Mouse, Last);
        _input.Stick(0.9f, 0f);
        Assert.Equal(InputDevice.Gamepad, Last);

        // The mouse still held: only a new press, here a finger, moves it on.
        _input.Devices.pointers.Add(new PointerSample(1, new Vec2(20f, 20f), true));
        _input.Frame();
        Assert.Equal(InputDevice.Touch, Last);
        // Key, button, stick and both pointers are all still held here, yet none of them takes the
        // answer from the finger.
        _input.Frame();
        Assert.Equal(InputDevice.Touch, Last);
    }
}
