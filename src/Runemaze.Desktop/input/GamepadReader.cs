/*
 * Copies one controller's left stick and buttons into the world's DeviceState on each Read,
 * translating MonoGame's buttons to the game's own through a table.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>The first connected controller of the four slots, looked for every frame so one can be plugged in at any time.</summary>
internal static class GamepadReader
{
    private static readonly PlayerIndex[] Slots = [PlayerIndex.One, PlayerIndex.Two, PlayerIndex.Three, PlayerIndex.Four];

    private static readonly (Buttons Device, GamepadButton Game)[] ButtonPairs =
    [
        (Buttons.DPadUp, GamepadButton.DPadUp),
        (Buttons.DPadDown, GamepadButton.DPadDown),
        (Buttons.DPadLeft, GamepadButton.DPadLeft),
        (Buttons.DPadRight, GamepadButton.DPadRight),
        (Buttons.A, GamepadButton.A),
        (Buttons.B, GamepadButton.B),
        (Buttons.X, GamepadButton.X),
        (Buttons.Y, GamepadButton.Y),
        (Buttons.Start, GamepadButton.Start),
        (Buttons.Back, GamepadButton.Back),
        (Buttons.LeftShoulder, GamepadButton.LeftShoulder),
        (Buttons.RightShoulder, GamepadButton.RightShoulder),
    ];

    public static void Read(DeviceState devices)
    {
        // Slot order decides between several controllers: with pads in Two and Three, only Two is
        // read.
        foreach (PlayerIndex slot in Slots)
        {
            if (!GamePad.GetCapabilities(slot).IsConnected)
                continue;
            GamePadState state = GamePad.GetState(slot);
            // Capabilities and state are separate queries, so a pad pulled out between them is
            // caught here and the next slot is tried.
            if (!state.IsConnected)
                continue;
            devices.gamepadConnected = true;
            devices.leftStick = new Vec2(state.ThumbSticks.Left.X, state.ThumbSticks.Left.Y);
            devices.gamepadButtons = ButtonsOf(state);
            return;
        }
        // Reached only when no slot gave a connected state. Clearing all three values keeps a
        // button held at the moment of unplugging from staying down.
        devices.gamepadConnected = false;
        devices.leftStick = Vec2.Zero;
        devices.gamepadButtons = GamepadButton.None;
    }

    /// <summary>
    /// Combines held buttons as flags, so A and Start together give A | Start. Buttons without a
    /// row in ButtonPairs, such as the triggers, are ignored.
    /// </summary>
    public static GamepadButton ButtonsOf(in GamePadState state)
    {
        GamepadButton held = GamepadButton.None;
        foreach ((Buttons device, GamepadButton game) in ButtonPairs)
        {
            if (state.IsButtonDown(device))
                held |= game;
        }
        return held;
    }
}
