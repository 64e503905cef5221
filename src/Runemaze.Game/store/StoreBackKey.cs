using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Esc or the pad's B while the store is open closes it at once, details and all: play goes on under
/// it, so the way out is one press. A screen opened over the store (the settings) takes the key for itself.
/// </summary>
public sealed class StoreBackKey : Component
{
    public Store store = null!;
    public EventSystem? eventSystem;

    protected override void OnUpdate()
    {
        if (!StoreKeys.StoreHasTheKeys(store, eventSystem))
            return;
        InputSystem input = World.Input;
        if (input.WasPressedThisFrame(Key.Escape) || input.WasPressedThisFrame(GamepadButton.B))
            store.CloseStore();
    }
}
