/*
 * Checks an ability catalogue that has already been deserialized and adds a problem for each
 * broken rule, without changing the data or stopping early. Check first compares the offer size
 * with the number of different names, then goes through the entries, applying the common rules and
 * those of the matching subtype. Places are JSON paths with zero-based indices, so the second
 * entry is $.abilities[1].
 */
namespace Runemaze.Game.Content;

/// <summary>Checks abilities.json: sensible numbers, distinct names, and enough abilities for one store offer.</summary>
internal static class AbilityChecks
{
    public static void Check(AbilitiesFile data, string file, ContentProblems problems)
    {
        if (data.initialItemCount < 1)
            problems.Add(file, "$.initialItemCount", $"initialItemCount {data.initialItemCount} must be at least 1");

        // An offer never repeats any of its last three picks, so drawing it only ends if the catalogue
        // has more abilities than that: min(offer, 4) different ones.
        var needed = Math.Min(data.initialItemCount, 4);
        // Names are counted, not entries: an offer of 3 over the names A, A, B needs 3 and finds
        // 2, which is a problem. An offer of 10 still needs only 4.
        var distinct = data.abilities.Select(a => a.abilityName).Distinct().Count();
        if (data.initialItemCount >= 1 && distinct < needed)
            problems.Add(file, "$.abilities",
                $"the store offers {data.initialItemCount} abilities at a time and needs at least {needed} different ones, but there are {distinct}");

        var names = new HashSet<string>();
        for (var k = 0; k < data.abilities.Count; k++)
        {
            var ability = data.abilities[k];
            var place = $"$.abilities[{k}]";
            // Blank names never enter the set, so two of them are reported as missing names and
            // not as a duplicate.
            if (string.IsNullOrWhiteSpace(ability.abilityName))
                problems.Add(file, place + ".abilityName", "an ability needs a name");
            else if (!names.Add(ability.abilityName))
                problems.Add(file, place + ".abilityName", $"ability name \"{ability.abilityName}\" is used twice");
            if (string.IsNullOrWhiteSpace(ability.abilitySprite))
                problems.Add(file, place + ".abilitySprite", "an ability needs an icon sprite");
            // The range is written as a negated "inside" test because comparisons with NaN are
            // false: this form reports NaN, while "below 0 or above 600" would let it pass.
            if (!(ability.abilityActivetime >= 0 && ability.abilityActivetime <= 600))
                problems.Add(file, place + ".abilityActivetime", $"abilityActivetime {ability.abilityActivetime} must lie between 0 and 600 seconds");
            if (ability.cost < 0)
                problems.Add(file, place + ".cost", $"cost {ability.cost} must not be negative");
            if (ability is FastBootsAbilityData boots && !(boots.decraseSpeedCount > 0 && boots.decraseSpeedCount <= 100))
                problems.Add(file, place + ".decraseSpeedCount", $"decraseSpeedCount {boots.decraseSpeedCount} must lie above 0 and at most 100");
            if (ability is RageTimerIncraseAbilityData time && !(time.addtitonalTime >= 0 && time.addtitonalTime <= 3600))
                problems.Add(file, place + ".addtitonalTime", $"addtitonalTime {time.addtitonalTime} must lie between 0 and 3600 seconds");
        }
    }
}
