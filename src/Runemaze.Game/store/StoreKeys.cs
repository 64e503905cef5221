using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The open store chooses its tiles by the ability actions (1, 2, 3; the pad's X, Y and RB as they
/// ship), slot by slot as the bar does: the bar's presses wait while the store is open, and the moves
/// are left to the player walking under it. Next (Tab) and Confirm (Enter, the pad's A) work the
/// panel through the event system.
/// </summary>
public sealed class StoreKeys : Component
{
    public Store store = null!;

    protected override void OnUpdate()
    {
        if (!store.IsOpen)
            return;
        for (int tile = 0; tile < AbilityHotkeys.Actions.Length; tile++)
        {
            if (World.Input.Take(AbilityHotkeys.Actions[tile], (int)ScreenOrder.Store))
                store.ChooseTile(tile);
        }
    }
}
