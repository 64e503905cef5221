/*
 * Checks the pressed, held and released answers of InputSystem for keys and gamepad buttons. The
 * fixture changes the raw devices and then ticks the world; the tick is what turns the change into
 * this frame's state. Edges compare one frame with the one before, so each lasts a single frame.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

public class KeyAndButtonEdgeTests
{
    private readonly InputFixture _input = new();

    private InputSystem System => _input.World.Input;

    [Fact]
    public void Key_is_pressed_in_its_first_frame_only_held_while_down_released_in_the_frame_it_comes_up()
    {
        _input.Hold(Key.Enter);
        Assert.True(System.WasPressedThisFrame(Key.Enter));
        Assert.True(System.IsHeld(Key.Enter));

        _input.Frame();
        Assert.False(System.WasPressedThisFrame(Key.Enter));
        Assert.True(System.IsHeld(Key.Enter));

        _input.Release(Key.Enter);
        Assert.False(System.IsHeld(Key.Enter));
        Assert.True(System.WasReleasedThisFrame(Key.Enter));

        _input.Frame();
        Assert.False(System.WasReleasedThisFrame(Key.Enter));
    }

    [Fact]
    public void Keys_the_host_adds_between_frames_count_only_from_the_next_frame()
    {
        _input.Frame();
        _input.Devices.keysHeld.Add(Key.Space);
        // The raw list already holds Space, but queries answer from the state taken at the last
        // tick.
        Assert.False(System.IsHeld(Key.Space));
        _input.Frame();
        Assert.True(System.WasPressedThisFrame(Key.Space));
    }

    [Fact]
    public void Gamepad_button_has_the_same_edges_and_a_disconnected_pad_reads_nothing()
    {
        _input.Buttons(GamepadButton.A);
        Assert.True(System.WasPressedThisFrame(GamepadButton.A));
        Assert.False(System.WasPressedThisFrame(GamepadButton.B));

        _input.Buttons(GamepadButton.A | GamepadButton.B);
        // A was already down in the previous frame, so adding B makes a fresh press for B alone.
        Assert.False(System.WasPressedThisFrame(GamepadButton.A));
        Assert.True(System.WasPressedThisFrame(GamepadButton.B));
        Assert.True(System.IsHeld(GamepadButton.A | GamepadButton.B));

        // The button mask still holds A and B. Losing the connection is enough to make both read
        // as released.
        _input.Devices.gamepadConnected = false;
        _input.Frame();
        Assert.False(System.IsHeld(GamepadButton.A));
        Assert.True(System.WasReleasedThisFrame(GamepadButton.A | GamepadButton.B));
    }

    [Fact]
    public void No_key_or_no_button_is_never_held()
    {
        // None is put among the held keys on purpose: it must read as not held even when the host
        // lists it.
        _input.Devices.keysHeld.Add(Key.None);
        _input.Buttons(GamepadButton.A);
        Assert.False(System.IsHeld(Key.None));
        Assert.False(System.IsHeld(GamepadButton.None));
        Assert.False(System.WasPressedThisFrame(GamepadButton.None));
    }
}
