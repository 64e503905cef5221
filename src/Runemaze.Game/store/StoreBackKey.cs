using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Esc or the pad's B while the store is open: the details close first, then the store itself.
/// A screen opened over the store (the settings) takes the key for itself.
/// </summary>
public sealed class StoreBackKey : Component
{
    public Store store = null!;
    public EventSystem? eventSystem;

    protected override void OnUpdate()
    {
        if (!store.IsOpen || (eventSystem?.Scan.TopModal is { } top && top.Entity != store.storePanel))
            return;
        InputSystem input = World.Input;
        if (!input.WasPressedThisFrame(Key.Escape) && !input.WasPressedThisFrame(GamepadButton.B))
            return;
        if (store.shopItemUIDescription.Entity.ActiveSelf)
            store.shopItemUIDescription.Entity.SetActive(false);
        else
            store.CloseStore();
    }
}
