using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The words for the player's own keys and buttons: "the arrow keys or WASD" for the moves as they
/// ship, "the arrow keys or Z/Q/S/D" once rebound, "Press Enter" for Confirm.
/// </summary>
public static class BindingWords
{
    private static readonly GameAction[] MoveOrder = [GameAction.MoveUp, GameAction.MoveLeft, GameAction.MoveDown, GameAction.MoveRight];

    public static string MoveKeys(ControlBindings bindings)
    {
        var sets = new List<string>();
        for (int slot = ControlBindings.KeySlots - 1; slot >= 0; slot--)
        {
            Key[] keys = [.. MoveOrder.Select(a => bindings.KeyAt(a, slot))];
            if (keys.Any(static k => k == Key.None))
                continue;
            if (keys is [Key.Up, Key.Left, Key.Down, Key.Right])
                sets.Add("the arrow keys");
            else if (keys.All(static k => (k >= Key.W && k <= Key.D) || (k >= Key.B && k <= Key.Z)))
                sets.Add(string.Concat(keys.Select(ControlNames.Of)));
            else
                sets.Add(string.Join('/', keys.Select(ControlNames.Of)));
        }
        return sets.Count == 0 ? "the move keys" : string.Join(" or ", sets);
    }

    public static string MoveButtons(ControlBindings bindings)
    {
        GamepadButton[] buttons = [.. MoveOrder.Select(bindings.ButtonOf)];
        string pad = buttons is [GamepadButton.DPadUp, GamepadButton.DPadLeft, GamepadButton.DPadDown, GamepadButton.DPadRight]
            ? "the D-pad"
            : string.Join('/', buttons.Where(static b => b != GamepadButton.None).Select(ControlNames.Of));
        return pad.Length == 0 ? "the left stick" : pad + " or the left stick";
    }

    /// <summary>"Press" and the action's first key, or its other key when the first slot is empty.</summary>
    public static string PressKey(ControlBindings bindings, GameAction action)
    {
        for (int slot = 0; slot < ControlBindings.KeySlots; slot++)
        {
            if (bindings.KeyAt(action, slot) is var key and not Key.None)
                return "Press " + ControlNames.Of(key);
        }
        return "Press the key for " + GameActions.Label(action);
    }

    public static string PressButton(ControlBindings bindings, GameAction action) =>
        bindings.ButtonOf(action) is var button and not GamepadButton.None
            ? "Press " + ControlNames.Of(button)
            : "Press the button for " + GameActions.Label(action);
}
