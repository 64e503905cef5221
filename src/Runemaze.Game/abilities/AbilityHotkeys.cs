using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Presses the ability buttons by the Ability 1, 2 and 3 actions (1, 2, 3 and the pad's X, Y, RB
/// unless rebound), slot by slot from the left, exactly as a click would. Nothing happens while play
/// is paused; a screen open over the HUD keeps the keys.
/// </summary>
public sealed class AbilityHotkeys : Component
{
    public static readonly GameAction[] Actions = [GameAction.Ability1, GameAction.Ability2, GameAction.Ability3];

    public required AbilityUIController bar;

    protected override void OnUpdate()
    {
        if (World.Time.TimeScale <= 0f)
            return;
        InputSystem input = World.Input;
        for (int slot = 0; slot < Actions.Length; slot++)
        {
            if (input.Take(Actions[slot], (int)ScreenOrder.Hud))
                bar.ButtonInSlot(slot)?.button?.Press();
        }
    }
}
