using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Back (Esc or the pad's B) while the store is open: the details close first, then the store itself.
/// A screen open over the store (the settings, the pause menu) keeps the press.
/// </summary>
public sealed class StoreBackKey : Component
{
    public Store store = null!;

    protected override void OnUpdate()
    {
        if (!store.IsOpen || !World.Input.Take(GameAction.Back, (int)ScreenOrder.Store))
            return;
        if (store.shopItemUIDescription.Entity.ActiveSelf)
            store.shopItemUIDescription.Entity.SetActive(false);
        else
            store.CloseStore();
    }
}
