/*
 * Tests which abilities the store draws for its tiles and how long that offer lasts. Draw swaps
 * the scene's catalogue and tile count and runs InitStore again; Offer reads the resulting names
 * back in tile order. The tests cover an offer that fits the catalogue, a longer one that has to
 * repeat, and a catalogue too small to fill it. The last test drives the game manager instead, to
 * see which level changes replace the tiles.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public sealed class StoreOfferTests
{
    /// <summary>
    /// These abilities differ by name alone, so the offers drawn from them are compared by name.
    /// </summary>
    private static FastBootsAbility Ability(string name) => new() { abilityName = name, abilityActivetime = 1f };

    private static List<string> Offer(AbilityScene scene) => [.. scene.Store.storeItemsList.Select(item => item.ability.abilityName)];

    /// <summary>
    /// The list and the count must be set before InitStore, which draws from both. The scene's own
    /// abilities are cleared first, or they would mix with the named ones.
    /// </summary>
    private static void Draw(AbilityScene scene, int tiles, params string[] catalogue)
    {
        scene.Store.abilityList.Clear();
        scene.Store.abilityList.AddRange(catalogue.Select(Ability));
        scene.Store.initialItemCount = tiles;
        scene.Enter(scene.Store.InitStore);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Three_tiles_from_three_abilities_offer_each_once(int seed)
    {
        var scene = new AbilityScene(seed: seed);
        // Sorting takes the drawn order out of the comparison; a repeated ability would still
        // fail, as it would push another name out.
        Assert.Equal(["Hourglass", "Shadow Coat", "Swift Boots"], Offer(scene).Order());
        // Each tile shows its own ability: name, icon and price.
        Assert.All(scene.Store.storeItemsList, tile =>
        {
            Assert.Equal(tile.ability.abilityName, tile.nameText!.text);
            Assert.Same(tile.ability.abilitySprite, tile.image!.sprite);
            Assert.NotNull(tile.ability.abilitySprite);
            Assert.Equal(StorePrice.Text(tile.ability.cost), tile.costText.text);
        });

        Draw(scene, 3, "A", "B", "C");
        Assert.Equal(["A", "B", "C"], Offer(scene).Order());
    }

    [Fact]
    public void A_long_offer_never_repeats_an_ability_among_three_neighbouring_tiles()
    {
        var scene = new AbilityScene();
        // One draw could keep the rule by luck, so twenty are checked. Nine tiles from four
        // abilities cannot avoid repeats, and the count of nine also shows that a redraw replaces
        // the old tiles instead of adding to them.
        for (int draw = 0; draw < 20; draw++)
        {
            Draw(scene, 9, "A", "B", "C", "D");
            List<string> offer = Offer(scene);
            Assert.Equal(9, offer.Count);
            // Slides a window of three over the offer, seven windows for nine tiles: A, B, C, A
            // passes, A, B, A does not.
            for (int i = 0; i + 2 < offer.Count; i++)
                Assert.Equal(3, offer.Skip(i).Take(3).Distinct().Count());
        }
    }

    /// <summary>
    /// Below three abilities, or when three are asked to fill five tiles, the offer stops at one
    /// tile per ability. A, B, C, A, B would keep neighbours apart, yet only three tiles are
    /// expected.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { "A", "B" }, 2)]
    [InlineData(5, new[] { "A", "B", "C" }, 3)]
    [InlineData(3, new string[0], 0)]
    [InlineData(3, new[] { "A" }, 1)]
    public void A_catalogue_too_small_for_the_offer_shows_what_it_can_and_says_so_once(int wanted, string[] catalogue, int shown)
    {
        var scene = new AbilityScene();
        int linesBefore = scene.Scene.LogLines.Count;

        Draw(scene, wanted, catalogue);

        Assert.Equal(shown, Offer(scene).Count);
        Assert.Equal(shown, Offer(scene).Distinct().Count());
        // One line in all, however many tiles are missing: the empty catalogue lacks three and
        // still logs once.
        Assert.Single(scene.Scene.LogLines.Skip(linesBefore), line => line.StartsWith("Store:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_restart_or_game_over_keeps_the_offer_and_the_next_level_replaces_every_tile()
    {
        // The second level gives NextLevelLaunch somewhere to go.
        var scene = new AbilityScene(second: TestLevels.Level(4, LevelType.Basic, AbilityScene.Rows));
        // A copy of the list, so the old tiles can still be checked after the store has changed
        // its own.
        List<StoreItem> tiles = [.. scene.Store.storeItemsList];

        scene.Enter(scene.Scene.Manager.RestartLevel);
        scene.Scene.Step();
        scene.Enter(scene.Scene.Manager.GameOver);
        scene.Scene.Step();
        Assert.Equal(tiles, scene.Store.storeItemsList);
        Assert.All(tiles, tile => Assert.True(tile.Exists()));

        scene.Enter(scene.Scene.Manager.NextLevelLaunch);
        scene.Scene.Step();
        Assert.Equal(3, scene.Store.storeItemsList.Count);
        // The old tiles must be destroyed as well as dropped from the list, or they would linger
        // in the world.
        Assert.All(tiles, tile => Assert.True(tile.IsGone()));
        Assert.DoesNotContain(scene.Store.storeItemsList, tiles.Contains);
    }
}
