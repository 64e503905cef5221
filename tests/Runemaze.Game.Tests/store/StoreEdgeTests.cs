/*
 * Tests the store where its normal use ends: an offer shorter than the ability keys, a second
 * opening, prices after a change of coins, the focus on a tile the player can't pay for, a quiet
 * log and the layout of the tiles. Each scene test builds its own AbilityScene, so no wallet or
 * offer carries over. Calls to open, close or redraw the store run through scene.Enter, while the
 * key tests first walk the player onto the stall and wait until the store is open.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public sealed class StoreEdgeTests
{
    [Fact]
    public void An_offer_of_two_tiles_ignores_the_third_ability_key_and_still_answers_the_first_two()
    {
        var scene = new AbilityScene(balance: 100);
        // InitStore must run after the removal: it draws the offer again from the shortened list,
        // which leaves two tiles.
        scene.Store.abilityList.RemoveAt(0);
        scene.Enter(scene.Store.InitStore);
        Assert.Equal(2, scene.Store.storeItemsList.Count);
        StorePanelTests.WalkOntoTheStall(scene);

        // D3 stands for index 2, one past the last tile, so the press must change nothing and must
        // not throw.
        scene.Press(Key.D3);
        Assert.True(scene.Store.IsOpen);
        Assert.False(scene.Details.Entity.ActiveSelf);

        scene.Press(Key.D2);
        Assert.Equal(scene.Store.storeItemsList[1].ability, scene.Details.Shown);
    }

    [Fact]
    public void The_store_opens_again_on_its_tiles_with_the_last_visits_details_put_away()
    {
        var scene = new AbilityScene(balance: 100);
        StorePanelTests.WalkOntoTheStall(scene);
        scene.Press(Key.D1);
        Assert.True(scene.Details.Entity.ActiveSelf);

        // The details are still up when the store shuts, so the last assertion fails if neither
        // closing nor opening puts them away.
        scene.Enter(scene.Store.CloseStore);
        scene.Enter(scene.Store.OpenStore);

        Assert.True(scene.Store.IsOpen);
        Assert.False(scene.Details.Entity.ActiveSelf);
    }

    [Fact]
    public void Coins_picked_up_while_the_store_was_shut_show_on_its_prices_when_it_opens()
    {
        var scene = new AbilityScene(balance: 0);
        // Starting from the warning colour proves that the later colour comes from the new
        // balance.
        Assert.All(scene.Store.storeItemsList, tile => Assert.Equal(StorePrice.Warning, tile.costText.color));

        scene.Enter(() => scene.Scene.Wallet.Add(100));
        scene.Enter(scene.Store.OpenStore);

        Assert.All(scene.Store.storeItemsList, tile => Assert.Equal(StorePrice.Affordable, tile.costText.color));
    }

    [Fact]
    public void A_tile_the_wallet_cannot_pay_keeps_the_focus_so_the_keys_go_on_choosing()
    {
        var scene = new AbilityScene(balance: 0);
        StorePanelTests.WalkOntoTheStall(scene);

        scene.Press(Key.D2);

        Assert.Equal(scene.Store.storeItemsList[1].ability, scene.Details.Shown);
        EventSystem events = EventSystem.Current(scene.Scene.World)!;
        Assert.Same(scene.Store.storeItemsList[1].Button, events.Focused);
        // Chosen by a key, the focus shows where the next press lands.
        Assert.True(events.FocusVisible);
    }

    [Fact]
    public void A_catalogue_large_enough_for_the_offer_draws_it_without_a_word_in_the_log()
    {
        var scene = new AbilityScene();
        // Lines logged while the scene was built are skipped, so only this redraw is judged.
        int linesBefore = scene.Scene.LogLines.Count;
        scene.Enter(scene.Store.InitStore);
        Assert.DoesNotContain(scene.Scene.LogLines.Skip(linesBefore), line => line.StartsWith("Store:", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_tiles_stand_left_to_right_a_pitch_apart_centred_on_the_panel(int count)
    {
        List<Vec2> at = [.. Enumerable.Range(0, count).Select(i => StorePanelBuilder.TilePosition(i, count))];
        for (int i = 0; i < count; i++)
        {
            // Each tile must mirror its partner from the other end: three tiles stand at minus one
            // pitch, 0 and plus one pitch, two at half a pitch either side. A middle tile is its
            // own mirror and so must be at 0.
            Assert.Equal(-at[count - 1 - i].X, at[i].X, 3);
            Assert.Equal(at[0].Y, at[i].Y);
            if (i > 0)
                Assert.Equal(StorePanelBuilder.TilePitch, at[i].X - at[i - 1].X, 3);
        }
    }
}
