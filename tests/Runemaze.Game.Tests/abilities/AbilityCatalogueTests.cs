/*
 * Checks how AbilityCatalogue.From turns authored data into ability objects. A file of three
 * abilities is built in code and converted with the shipped sprites, while a memory sink catches
 * the log. The results come back in file order, so the test reads them by index.
 */
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public sealed class AbilityCatalogueTests
{
    [Fact]
    public void Each_authored_ability_becomes_its_kind_with_its_numbers_and_an_unknown_icon_is_logged_not_fatal()
    {
        // Only the boots set a cost, and only the coat names an icon that does not exist.
        var file = new AbilitiesFile
        {
            abilities =
            [
                new FastBootsAbilityData { abilityName = "Boots", abilityDescription = "d", abilityActivetime = 8, cost = 15, abilitySprite = "icon.boots", decraseSpeedCount = 3f },
                new InvisibleCoatAbilityData { abilityName = "Coat", abilityDescription = "d", abilityActivetime = 6, abilitySprite = "icon.nothing" },
                new RageTimerIncraseAbilityData { abilityName = "Glass", abilityDescription = "d", abilityActivetime = 1, abilitySprite = "icon.hourglass", addtitonalTime = 12f },
            ],
        };
        var sink = new MemoryLogSink();

        List<AbilityBase> made = AbilityCatalogue.From(file, ShippedGame.Assets.Sprites, new Log(sink));

        var boots = Assert.IsType<FastBootsAbility>(made[0]);
        Assert.Equal(("Boots", 8f, 15, 3f), (boots.abilityName, boots.abilityActivetime, boots.cost, boots.decraseSpeedCount));
        Assert.NotNull(boots.abilitySprite);
        var coat = Assert.IsType<InvisibleCoatAbility>(made[1]);
        Assert.Null(coat.abilitySprite);
        // The masks are not in the authored data; the catalogue supplies them, and the one used
        // while hidden must leave out the player's layer.
        Assert.Equal(AbilityCatalogue.SightMask, coat.targetMask);
        Assert.False(coat.invisibleMask.Contains(Layers.Player));
        Assert.Equal(12f, Assert.IsType<RageTimerIncraseAbility>(made[2]).addtitonalTime);
        // The coat's data gives no cost, so this is the default.
        Assert.Equal(10, made[1].cost);
        // Exactly one line may be logged, which also shows that the other two icons were found.
        Assert.Contains("\"icon.nothing\"", Assert.Single(sink.Lines));
    }
}
