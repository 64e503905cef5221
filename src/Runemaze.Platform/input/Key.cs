/*
 * Values run unbroken from None = 0, because InputSystem sizes and indexes its key arrays by them.
 */
namespace Runemaze.Platform;

/// <summary>The keyboard keys the game reads.</summary>
public enum Key
{
    None,
    Up,
    Down,
    Left,
    Right,
    W,
    A,
    S,
    D,
    Enter,
    Space,
    Escape,
    Tab,
    LeftShift,
    RightShift,
    Backspace,
    F11,
    LeftAlt,
    RightAlt,
    F1,
    D1,
    D2,
    D3,
}
