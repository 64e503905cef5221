using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The authored abilities made into the shared assets the store sells and the tutorial gives.</summary>
public static class AbilityCatalogue
{
    // The coat's normal mask is the enemies' own sight; hidden, they look for nothing at all.
    public static readonly LayerSet SightMask = EnemySetup.Targets;
    public static readonly LayerSet HiddenMask = LayerSet.None;

    public static List<AbilityBase> From(AbilitiesFile? file, SpriteAtlas atlas, Log? log = null)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        var list = new List<AbilityBase>();
        foreach (AbilityData data in file?.abilities ?? [])
            list.Add(Make(data, atlas, log));
        return list;
    }

    private static AbilityBase Make(AbilityData data, SpriteAtlas atlas, Log? log)
    {
        AbilityBase ability = data switch
        {
            FastBootsAbilityData boots => new FastBootsAbility { decraseSpeedCount = boots.decraseSpeedCount },
            InvisibleCoatAbilityData => new InvisibleCoatAbility { targetMask = SightMask, invisibleMask = HiddenMask },
            RageTimerIncraseAbilityData time => new RageTimerIncraseAbility { addtitonalTime = time.addtitonalTime },
            _ => throw new ArgumentException($"Ability '{data.abilityName}' is of a kind the game cannot use.", nameof(data)),
        };
        ability.name = data.abilityName;
        ability.abilityName = data.abilityName;
        ability.abilityDescription = data.abilityDescription;
        ability.abilityActivetime = data.abilityActivetime;
        ability.cost = data.cost;
        // A missing icon leaves the ability readable by its name rather than stopping the game.
        ability.abilitySprite = atlas.Has(data.abilitySprite) ? atlas[data.abilitySprite] : null;
        if (ability.abilitySprite is null)
            log?.Write($"abilities: {QuotedText.Of(data.abilityName)} names the icon {QuotedText.Of(data.abilitySprite)}, which sprites/sprites.json does not have; it shows without one");
        return ability;
    }
}
