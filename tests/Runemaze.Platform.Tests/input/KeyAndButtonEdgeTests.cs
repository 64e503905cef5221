using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

public class KeyAndButtonEdgeTests
{
    private readonly InputFixture _input = new();

    private InputSystem System => _input.World.Input;

    [Fact]
    public void Key_IsPressedInItsFirstFrameOnly_HeldWhileDown_ReleasedInTheFrameItComesUp()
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
    public void KeysTheHostAddsBetweenFrames_CountOnlyFromTheNextFrame()
    {
        _input.Frame();
        _input.Devices.keysHeld.Add(Key.Space);
        Assert.False(System.IsHeld(Key.Space));
        _input.Frame();
        Assert.True(System.WasPressedThisFrame(Key.Space));
    }

    [Fact]
    public void GamepadButton_HasTheSameEdges_AndADisconnectedPadReadsNothing()
    {
        _input.Buttons(GamepadButton.A);
        Assert.True(System.WasPressedThisFrame(GamepadButton.A));
        Assert.False(System.WasPressedThisFrame(GamepadButton.B));

        _input.Buttons(GamepadButton.A | GamepadButton.B);
        Assert.False(System.WasPressedThisFrame(GamepadButton.A));
        Assert.True(System.WasPressedThisFrame(GamepadButton.B));
        Assert.True(System.IsHeld(GamepadButton.A | GamepadButton.B));

        _input.Devices.gamepadConnected = false;
        _input.Frame();
        Assert.False(System.IsHeld(GamepadButton.A));
        Assert.True(System.WasReleasedThisFrame(GamepadButton.A | GamepadButton.B));
    }

    [Fact]
    public void NoKeyOrNoButton_IsNeverHeld()
    {
        _input.Devices.keysHeld.Add(Key.None);
        _input.Buttons(GamepadButton.A);
        Assert.False(System.IsHeld(Key.None));
        Assert.False(System.IsHeld(GamepadButton.None));
        Assert.False(System.WasPressedThisFrame(GamepadButton.None));
    }
}
