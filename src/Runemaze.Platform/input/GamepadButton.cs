/*
 * Gives each button its own bit, so one value holds any held combination.
 */
namespace Runemaze.Platform;

[Flags]
public enum GamepadButton
{
    None = 0,
    DPadUp = 1,
    DPadDown = 2,
    DPadLeft = 4,
    DPadRight = 8,
    A = 16,
    B = 32,
    X = 64,
    Y = 128,
    Start = 256,
    Back = 512,
    LeftShoulder = 1024,
    RightShoulder = 2048,
}
