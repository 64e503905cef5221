using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// What the built-in player does in the open store, one button at a time: the first tile it can
/// afford while it owns fewer than three abilities, then that tile's buy button, then (after one
/// purchase, or when nothing is worth buying) the close button.
/// </summary>
internal sealed class StoreVisit(StorePanel panel, AbilitySystem? abilities)
{
    // The balance as the store opened; null while it is shut.
    private int? _coinsAtOpen;

    private int Coins => panel.Store.coinManager.CoinAllCount;

    public bool IsOpen => panel.Store.IsOpen;

    /// <summary>The store panel's entity, to tell it from other modal panels.</summary>
    public Entity Panel => panel.Panel;

    /// <summary>Called every frame: a visit begins when the store opens and ends when it shuts.</summary>
    public void Follow()
    {
        if (!panel.Store.IsOpen)
            _coinsAtOpen = null;
        else
            _coinsAtOpen ??= Coins;
    }

    /// <summary>The button to press next, or null while the store is shut.</summary>
    public Button? NextButton()
    {
        if (_coinsAtOpen is not { } before)
            return null;
        if (Coins < before)
            return panel.Close;
        ShopItemUIDescription details = panel.Details;
        bool reading = details.Entity.ActiveInHierarchy;
        if (reading && details.buyButton.IsInteractable && WantsMore())
            return details.buyButton;
        StoreItem? tile = WantsMore() ? AffordableTile() : null;
        if (tile is not null && !(reading && details.Shown == tile.ability))
            return tile.Button;
        return panel.Close;
    }

    /// <summary>Whether a stall is worth a stop: room for one more ability and coins for a tile of the offer.</summary>
    public bool WantsToShop => WantsMore() && AffordableTile() is not null;

    private bool WantsMore() => abilities is null || abilities.activeAbilities.Count < AbilitySystem.MaxOwned;

    private StoreItem? AffordableTile()
    {
        foreach (StoreItem item in panel.Store.storeItemsList)
        {
            if (item.Exists() && Coins >= item.ability.cost)
                return item;
        }
        return null;
    }
}
