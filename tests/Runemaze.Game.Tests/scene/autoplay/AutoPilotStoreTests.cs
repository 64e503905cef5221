/*
 * Lets the built-in player loose in levels with a store, steps until a state is reached, then
 * judges it by the event log, the wallet and the store's open state.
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

        // The order matters: the store starts closed, so waiting only for it to be closed would
        // pass at once.
        scene.Scene.StepUntil(() => scene.Store.IsOpen, 20f);
        scene.Scene.StepUntil(() => !scene.Store.IsOpen, 20f);

        string bought = Assert.Single(scene.Scene.Events, e => e.StartsWith(Store.BuyEvent, StringComparison.Ordinal));
        Assert.StartsWith("Level_ShopBuyItem LevelIndex=3 ItemName=", bought);
        AbilityBase ability = Assert.Single(scene.Abilities.activeAbilities);
        // The price comes from whichever ability was bought: one costing 30 would leave 70.
        Assert.Equal(100 - ability.cost, scene.Scene.Wallet.CoinAllCount);
        Vec2 stall = scene.Scene.PlayerCell;
        scene.Scene.StepUntil(() => scene.Scene.PlayerCell != stall, 5f);
    }

    // The stall lies in a niche off the way from the start trigger to the crystal and the altar.
    private static readonly string[] OffTheWay =
    [
        "##############",
        "#LLL#...$#####",
        "#LSLs.......A#",
        "#LLL#.....*###",
        "##############",
    ];

    [Theory]
    [InlineData(100, true)]
    [InlineData(0, false)]
    public void The_pilot_goes_to_a_stall_off_its_way_only_when_it_can_pay_then_wins(int balance, bool shops)
    {
        TestScene scene = TestScene.Regular(TestLevels.Dungeon(1, null, TestLevels.Level(6, LevelType.Basic, OffTheWay)), balance: balance);
        Store store = scene.Parts.Get<StoreParts>().Store.Store;
        AutoPilot.AddTo(scene.World, scene.Parts);
        bool opened = false;

        scene.StepUntil(
            () =>
            {
                // Latched on each check, before every step, because the store may have closed
                // again long before the win ends the wait.
                opened |= store.IsOpen;
                return scene.Events.Contains("Level_Win LevelIndex=6");
            },
            60f);

        // With no coins the level must still be won, but without the store opening or a purchase
        // being logged.
        Assert.Equal(shops, opened);
        Assert.Equal(shops, scene.Events.Any(e => e.StartsWith(Store.BuyEvent, StringComparison.Ordinal)));
    }
}
