/*
 * Turns a key or pad button into the short text a player reads, through two stateless switches
 * that give a dash for an empty slot and the enum member's own name where no arm matches.
 */
namespace Runemaze.Platform;

/// <summary>What a key or pad button is called on screen ("Esc", "D-pad up", "RB").</summary>
public static class ControlNames
{
    /// <summary>
    /// Digit arms add the key's distance from the start of its range to that range's first
    /// character, so D7 gives '4' + 3 = "7"; this needs consecutive enum values within each range.
    /// </summary>
    public static string Of(Key key) => key switch
    {
        Key.None => "-",
        Key.Escape => "Esc",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.D0 => "0",
        >= Key.D4 and <= Key.D9 => ((char)('4' + (key - Key.D4))).ToString(),
        >= Key.D1 and <= Key.D3 => ((char)('1' + (key - Key.D1))).ToString(),
        >= Key.NumPad0 and <= Key.NumPad9 => "Numpad " + (char)('0' + (key - Key.NumPad0)),
        Key.OemComma => ",",
        Key.OemPeriod => ".",
        Key.OemMinus => "-",
        Key.OemPlus => "=",
        Key.OemSemicolon => ";",
        Key.OemQuotes => "'",
        Key.OemQuestion => "/",
        Key.OemOpenBrackets => "[",
        Key.OemCloseBrackets => "]",
        Key.OemPipe => "\\",
        Key.OemTilde => "`",
        _ => key.ToString(),
    };

    /// <summary>
    /// Buttons such as A and Start reach the last arm, so renaming those enum members changes the
    /// text on screen.
    /// </summary>
    public static string Of(GamepadButton button) => button switch
    {
        GamepadButton.None => "-",
        GamepadButton.DPadUp => "D-pad up",
        GamepadButton.DPadDown => "D-pad down",
        GamepadButton.DPadLeft => "D-pad left",
        GamepadButton.DPadRight => "D-pad right",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        _ => button.ToString(),
    };
}
