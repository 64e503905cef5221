/*
 * Tests the words and numbers the store shows: the details of a chosen ability, the facts line
 * that AbilityFacts makes from its type and values, and the balance line on the panel. The scene
 * tests compare the shown texts with the ability's own data, while the facts line is also tested
 * directly, without a scene.
 */
namespace Runemaze.Game.Tests;

public sealed class StoreTextTests
{
    [Theory]
    [InlineData("Swift Boots", "Lasts 8 s, once per attempt")]
    [InlineData("Shadow Coat", "Lasts 6 s, once per attempt")]
    [InlineData("Hourglass", "+10 s on the countdown, kept")]
    public void The_details_tell_the_chosen_abilitys_name_words_and_numbers(string name, string facts)
    {
        var scene = new AbilityScene(balance: 100);
        // Single also fails the test if the catalogue lacks the name or holds it twice.
        AbilityBase ability = scene.Parts.Catalogue.Single(a => a.abilityName == name);

        scene.Enter(() =>
        {
            scene.Store.OpenStore();
            scene.Store.OpenItemInfo(ability);
        });

        Assert.Equal(name, scene.Details.itemNameText.text);
        Assert.Equal(ability.abilityDescription, scene.Details.itemDescriptionText.text);
        Assert.NotEqual("", ability.abilityDescription);
        Assert.Same(ability.abilitySprite, scene.Details.icon.sprite);
        Assert.Equal(facts, scene.Details.factsText!.text);
        Assert.Equal(StorePrice.Text(ability.cost), scene.Details.costText.text);
    }

    [Fact]
    public void A_fraction_of_a_second_is_told_to_a_tenth()
    {
        Assert.Equal("Lasts 2.5 s, once per attempt", AbilityFacts.Line(new FastBootsAbility { abilityActivetime = 2.5f }));
        // 7.54 is cut to 7.5, while whole seconds, as in the cases above, show no decimal.
        Assert.Equal("+7.5 s on the countdown, kept", AbilityFacts.Line(new RageTimerIncraseAbility { addtitonalTime = 7.54f }));
    }

    [Fact]
    public void The_balance_line_follows_the_wallet_through_a_purchase_and_a_pickup()
    {
        var scene = new AbilityScene(balance: 100);
        Assert.Equal("Your coins: 100", scene.StorePanel.Balance.text);
        AbilityBase hourglass = scene.Ability<RageTimerIncraseAbility>();

        // The hourglass costs 10, so 100 becomes 90, and the pickup of 5 makes 95. The store is
        // never opened here: the line has to follow the wallet by itself.
        scene.Enter(() => scene.Store.BuyItem(hourglass));
        Assert.Equal("Your coins: 90", scene.StorePanel.Balance.text);

        scene.Enter(() => scene.Scene.Wallet.Add(5));
        Assert.Equal("Your coins: 95", scene.StorePanel.Balance.text);
    }
}
