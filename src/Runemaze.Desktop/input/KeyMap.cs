/*
 * Pairs MonoGame's keys with the game's own; KeyPressOrder scans the table to update the held
 * keys, and DeviceReader sizes that list by its length.
 */
using Runemaze.Platform;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Runemaze.Desktop;

/// <summary>The keyboard keys the game reads, by their MonoGame names.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Give each Key one row: KeyPressOrder.IsDown stops at the first match, so a key on a second
    /// row would be dropped and re-added every frame. Row order settles ties: Up and Left pressed
    /// in one frame are added in that order.
    /// </summary>
    public static readonly (XnaKeys Device, Key Game)[] Pairs =
    [
        (XnaKeys.Up, Key.Up),
        (XnaKeys.Down, Key.Down),
        (XnaKeys.Left, Key.Left),
        (XnaKeys.Right, Key.Right),
        (XnaKeys.W, Key.W),
        (XnaKeys.A, Key.A),
        (XnaKeys.S, Key.S),
        (XnaKeys.D, Key.D),
        (XnaKeys.Enter, Key.Enter),
        (XnaKeys.Space, Key.Space),
        (XnaKeys.Escape, Key.Escape),
        (XnaKeys.Tab, Key.Tab),
        (XnaKeys.LeftShift, Key.LeftShift),
        (XnaKeys.RightShift, Key.RightShift),
        (XnaKeys.Back, Key.Backspace),
        (XnaKeys.F11, Key.F11),
        (XnaKeys.LeftAlt, Key.LeftAlt),
        (XnaKeys.RightAlt, Key.RightAlt),
        (XnaKeys.F1, Key.F1),
        (XnaKeys.D1, Key.D1),
        (XnaKeys.D2, Key.D2),
        (XnaKeys.D3, Key.D3),
    ];
}
