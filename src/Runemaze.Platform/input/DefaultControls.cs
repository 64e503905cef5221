namespace Runemaze.Platform;

/// <summary>
/// The controls every player starts with, and gets back with "Reset to defaults". Esc is Back
/// everywhere: over play it opens the pause menu, on a screen it closes the topmost thing.
/// </summary>
public static class DefaultControls
{
    public static readonly (GameAction Action, Key[] Keys, GamepadButton Button)[] Table =
    [
        (GameAction.MoveUp, [Key.W, Key.Up], GamepadButton.DPadUp),
        (GameAction.MoveDown, [Key.S, Key.Down], GamepadButton.DPadDown),
        (GameAction.MoveLeft, [Key.A, Key.Left], GamepadButton.DPadLeft),
        (GameAction.MoveRight, [Key.D, Key.Right], GamepadButton.DPadRight),
        (GameAction.Confirm, [Key.Enter, Key.Space], GamepadButton.A),
        (GameAction.Back, [Key.Escape], GamepadButton.B),
        (GameAction.Next, [Key.Tab], GamepadButton.None),
        (GameAction.Pause, [Key.P], GamepadButton.Start),
        (GameAction.Settings, [Key.F1], GamepadButton.None),
        (GameAction.Ability1, [Key.D1], GamepadButton.X),
        (GameAction.Ability2, [Key.D2], GamepadButton.Y),
        (GameAction.Ability3, [Key.D3], GamepadButton.RightShoulder),
        (GameAction.Fullscreen, [Key.F11], GamepadButton.None),
        (GameAction.CostOverlay, [Key.F3], GamepadButton.None),
    ];
}
