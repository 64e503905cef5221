using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Presses the ability buttons from the keyboard (1, 2, 3) and the pad (X, Y, right shoulder), slot
/// by slot from the left, exactly as a click would. Nothing happens while play is paused or a panel
/// holds the interface.
/// </summary>
public sealed class AbilityHotkeys : Component
{
    public static readonly string[] KeyLabels = ["1", "2", "3"];
    public static readonly string[] PadLabels = ["X", "Y", "RB"];
    private static readonly Key[] Keys = [Key.D1, Key.D2, Key.D3];
    private static readonly GamepadButton[] Pads = [GamepadButton.X, GamepadButton.Y, GamepadButton.RightShoulder];

    public AbilityUIController bar = null!;
    public EventSystem? eventSystem;

    protected override void OnUpdate()
    {
        if (World.Time.TimeScale <= 0f || eventSystem?.Scan.TopModal is not null)
            return;
        InputSystem input = World.Input;
        for (int slot = 0; slot < Keys.Length; slot++)
        {
            if (input.WasPressedThisFrame(Keys[slot]) || input.WasPressedThisFrame(Pads[slot]))
                bar.ButtonInSlot(slot)?.button?.Press();
        }
    }
}
