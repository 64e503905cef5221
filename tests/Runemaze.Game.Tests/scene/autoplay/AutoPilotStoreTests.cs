/*
 * Lets the pilot loose in a scene with a store and 100 coins, then judges the visit by its traces:
 * the store opening and closing, one purchase event, one owned ability, the coins spent and the
 * player moving again.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public sealed class AutoPilotStoreTests
{
    [Fact]
    public void The_pilot_buys_through_the_stores_buttons_closes_it_and_walks_on()
    {
        var scene = new AbilityScene(balance: 100);
        AutoPilot.AddTo(scene.Scene.World, scene.Scene.Parts);

        scene.Scene.StepUntil(() => scene.Store.IsOpen, 20f);
        scene.Scene.StepUntil(() => !scene.Store.IsOpen, 20f);

        string bought = Assert.Single(scene.Scene.Events, e => e.StartsWith(Store.BuyEvent, StringComparison.Ordinal));
        Assert.StartsWith("Level_ShopBuyItem LevelIndex=3 ItemName=", bought);
        AbilityBase ability = Assert.Single(scene.Abilities.activeAbilities);
        Assert.Equal(100 - ability.cost, scene.Scene.Wallet.CoinAllCount);
        // Read once the store has shut, so a different cell later means the pilot has resumed
        // walking.
        Vec2 stall = scene.Scene.PlayerCell;
        scene.Scene.StepUntil(() => scene.Scene.PlayerCell != stall, 5f);
    }
}
