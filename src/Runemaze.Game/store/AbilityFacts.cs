using System.Globalization;

namespace Runemaze.Game;

// The numbers a buyer weighs, in one line under the description.
internal static class AbilityFacts
{
    public static string Line(AbilityBase ability) => ability switch
    {
        RageTimerIncraseAbility time => $"+{Seconds(time.addtitonalTime)} s on the countdown, kept",
        _ => $"Lasts {Seconds(ability.abilityActivetime)} s, once per attempt",
    };

    private static string Seconds(float s) => s.ToString("0.#", CultureInfo.InvariantCulture);
}
