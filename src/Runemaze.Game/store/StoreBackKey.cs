using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Back (Esc or the pad's B) while the store is open closes it at once, details and all: play goes on
/// under it, so the way out is one press. A screen open over the store (the settings, the pause menu)
/// keeps the press.
/// </summary>
public sealed class StoreBackKey : Component
{
    public required Store store;

    protected override void OnUpdate()
    {
        if (store.IsOpen && World.Input.Take(GameAction.Back, (int)ScreenOrder.Store))
            store.CloseStore();
    }
}
