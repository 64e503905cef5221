/*
 * Checks what buying does to the wallet, the saved balance, the owned abilities, the ability bar
 * and the colours and words of the price. Read opens the store on one ability without any walking,
 * and Buy presses the button in the details, so Read has to come first. The balances are chosen
 * around the Hourglass's price of 10: exactly enough, one short, and enough for several.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public sealed class StorePurchaseTests
{
    private static void Read(AbilityScene scene, AbilityBase ability) => scene.Enter(() =>
    {
        scene.Store.OpenStore();
        scene.Store.OpenItemInfo(ability);
    });

    private static void Buy(AbilityScene scene) => scene.Enter(() => scene.Details.buyButton.Press());

    [Fact]
    public void A_balance_equal_to_the_price_buys_once_stores_the_balance_at_once_and_then_refuses_in_colour_and_words()
    {
        var scene = new AbilityScene(balance: 10);
        RageTimerIncraseAbility hourglass = scene.Ability<RageTimerIncraseAbility>();
        // Pins the price, since the test depends on its matching the balance exactly.
        Assert.Equal(10, hourglass.cost);
        Read(scene, hourglass);
        Assert.True(scene.Details.buyButton.IsInteractable);
        Assert.Equal(StorePrice.Affordable, scene.Details.costText.color);
        Assert.Equal("", scene.Details.refusalText!.text);
        // Drops the events so far, so the list compared below holds the purchase alone.
        scene.Scene.Analytics.Clear();

        Buy(scene);

        Assert.Equal(0, scene.Scene.Wallet.CoinAllCount);
        // The fallback of -1 tells a saved balance of 0 from one that was never saved.
        Assert.Equal(0, scene.Scene.World.Prefs.GetInt(CoinManager.CoinKey, -1));
        Assert.Equal(["Level_ShopBuyItem LevelIndex=3 ItemName=\"Hourglass\""], scene.Scene.Events);
        Assert.Equal([hourglass], scene.Abilities.activeAbilities);
        Assert.Equal(hourglass, Assert.Single(scene.Bar.abilityButtonsList).Ability);
        Assert.False(scene.Details.buyButton.IsInteractable);
        Assert.Equal(StorePrice.Warning, scene.Details.costText.color);
        Assert.Equal(StorePrice.TooDear, scene.Details.refusalText.text);
        // The tile behind the details must change colour too, as the same purchase put its price
        // out of reach.
        StoreItem tile = scene.Store.storeItemsList.Single(item => item.ability == hourglass);
        Assert.Equal(StorePrice.Warning, tile.costText.color);

        // The refused button does nothing, even pressed.
        Buy(scene);
        Assert.Single(scene.Abilities.activeAbilities);
        Assert.Equal(0, scene.Scene.Wallet.CoinAllCount);
    }

    /// <summary>
    /// At 10 a time, two purchases take 25 to 5 and four take 100 to 60. The fourth is still paid
    /// for, although the number owned stops at AbilitySystem.MaxOwned.
    /// </summary>
    [Theory]
    [InlineData(25, 2, 5)]
    [InlineData(100, 4, 60)]
    public void Buying_the_same_ability_again_owns_it_again_up_to_three_and_spends_each_time(int balance, int buys, int left)
    {
        var scene = new AbilityScene(balance: balance);
        RageTimerIncraseAbility hourglass = scene.Ability<RageTimerIncraseAbility>();
        Read(scene, hourglass);

        for (int i = 0; i < buys; i++)
            Buy(scene);

        Assert.Equal(left, scene.Scene.Wallet.CoinAllCount);
        // Owning an ability twice means the same object stands in the list twice, with a bar
        // button for each entry.
        Assert.Equal(Enumerable.Repeat<AbilityBase>(hourglass, Math.Min(buys, AbilitySystem.MaxOwned)), scene.Abilities.activeAbilities);
        Assert.Equal(Math.Min(buys, AbilitySystem.MaxOwned), scene.Bar.abilityButtonsList.Count);
    }

    [Fact]
    public void A_price_above_the_balance_is_refused_from_the_start()
    {
        var scene = new AbilityScene(balance: 9);
        Read(scene, scene.Ability<RageTimerIncraseAbility>());

        Assert.False(scene.Details.buyButton.IsInteractable);
        Assert.Equal(StorePrice.TooDear, scene.Details.refusalText!.text);
        // With 9 coins no tile is affordable, so this covers the whole offer and not just the
        // ability being read.
        Assert.All(scene.Store.storeItemsList, tile => Assert.Equal(StorePrice.Warning, tile.costText.color));
    }
}
