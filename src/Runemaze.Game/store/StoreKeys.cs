using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The open store chooses its tiles with the ability keys (1, 2, 3; the pad's X, Y and RB as they
/// ship), slot by slot as on the ability bar: the bar's own presses wait while the store is open,
/// and the moves are left to the player walking under it. Next (Tab) and Confirm (Enter, the pad's A)
/// work the panel through the event system.
/// </summary>
public sealed class StoreKeys : Component
{
    private static readonly GameAction[] Tiles = [GameAction.Ability1, GameAction.Ability2, GameAction.Ability3];

    public Store store = null!;

    protected override void OnUpdate()
    {
        if (!store.IsOpen)
            return;
        for (int k = 0; k < Tiles.Length; k++)
        {
            if (World.Input.Take(Tiles[k], (int)ScreenOrder.Store))
                store.ChooseTile(k);
        }
    }
}
