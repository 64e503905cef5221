using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The open store's own keys for choosing, none of them a movement key (those walk the player under
/// it): 1, 2 and 3 choose the offer's tile of that number, and the pad's shoulder buttons step
/// through the panel's buttons as Tab and Shift+Tab do. Enter, Space and the pad's A press.
/// </summary>
public sealed class StoreKeys : Component
{
    private static readonly Key[] Numbers = [Key.D1, Key.D2, Key.D3];

    public Store store = null!;
    public EventSystem? eventSystem;

    protected override void OnUpdate()
    {
        if (!StoreHasTheKeys(store, eventSystem))
            return;
        InputSystem input = World.Input;
        for (int k = 0; k < Numbers.Length; k++)
        {
            if (input.WasPressedThisFrame(Numbers[k]))
                store.ChooseTile(k);
        }
        if (input.WasPressedThisFrame(GamepadButton.RightShoulder))
            eventSystem?.CycleFocus(1);
        if (input.WasPressedThisFrame(GamepadButton.LeftShoulder))
            eventSystem?.CycleFocus(-1);
    }

    /// <summary>True while the store is open and no panel or dialog is up over it.</summary>
    public static bool StoreHasTheKeys(Store store, EventSystem? eventSystem)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.IsOpen && !(eventSystem?.Scan.TopModal is { } top && top.Entity != store.storePanel);
    }
}
