/*
 * Check takes each authored property through three gates: a rule with its name, a type that
 * Convert accepts, and a value that OutOfRange allows. A property that fails one is reported and
 * left out, so the returned values hold only accepted ones under their rule's name. A second loop
 * then reports required properties that nobody authored. Defaults are not filled in here; callers
 * must handle a missing key.
 */
using System.Globalization;

namespace Runemaze.Game.Content;

/// <summary>Checks authored Tiled properties against a list of allowed ones and turns them into typed values.</summary>
internal static class LevelProperties
{
    public static Dictionary<string, LevelValue> Check(
        IReadOnlyList<TiledProperty> authored, IReadOnlyList<LevelPropertyRule> rules, string owner, string file, string place, ContentProblems problems)
    {
        var values = new Dictionary<string, LevelValue>();
        foreach (var property in authored)
        {
            var rule = LevelSchema.Find(rules, property.Name);
            if (rule is null)
            {
                var known = rules.Count == 0 ? "it takes no properties" : "known: " + string.Join(", ", rules.Select(s => s.Name));
                problems.Add(file, place, $"unknown property \"{property.Name}\" for {owner} ({known})");
                continue;
            }

            if (Convert(property, rule) is not { } value)
            {
                problems.Add(file, place, $"property \"{property.Name}\" is of type {property.TypeName} but must be {KindName(rule.Kind)}");
                continue;
            }

            if (OutOfRange(value, rule) is { } why)
            {
                problems.Add(file, place, $"property \"{property.Name}\" is {property.ValueText}, {why}");
                continue;
            }

            // If the same name is authored twice, the later accepted value wins.
            values[rule.Name] = value;
        }

        foreach (var rule in rules)
        {
            // A required property that was authored but refused already has its own message, so it
            // is not called missing as well.
            if (rule.Required && !values.ContainsKey(rule.Name) && !authored.Any(p => p.Name == rule.Name))
                problems.Add(file, place, $"missing property \"{rule.Name}\" ({KindName(rule.Kind)})");
        }

        return values;
    }

    /// <summary>
    /// The rule's kind decides the result, and null means the types do not fit. A whole number is
    /// accepted where a float is wanted, so 5 becomes 5.0, but a float is refused for an int rule
    /// even when it is 2.0.
    /// </summary>
    private static LevelValue? Convert(TiledProperty property, LevelPropertyRule rule) => (rule.Kind, property.Type) switch
    {
        (LevelValueKind.Bool, TiledPropertyType.Bool) => LevelValue.Of(property.Flag),
        (LevelValueKind.Int, TiledPropertyType.Int) => LevelValue.Of((int)property.Number),
        (LevelValueKind.Float, TiledPropertyType.Float or TiledPropertyType.Int) => LevelValue.Of(property.Number),
        (LevelValueKind.Text, TiledPropertyType.String) => LevelValue.Of(property.Text),
        (LevelValueKind.ObjectRef, TiledPropertyType.Object or TiledPropertyType.Int) =>
            new LevelValue(LevelValueKind.ObjectRef, property.Number, false, ""),
        _ => null,
    };

    /// <summary>
    /// Returns the end of the problem sentence, or null when the value is allowed. Both limits are
    /// inclusive: with Min 1, the value 1 passes and 0 gives "but must be at least 1".
    /// </summary>
    private static string? OutOfRange(LevelValue value, LevelPropertyRule rule)
    {
        // A rule with choices is judged by the value's text alone; its Min and Max are not looked
        // at.
        if (rule.Choices is { } choices)
            return choices.Contains(value.Text) ? null : "but must be one of " + string.Join(", ", choices);
        if (value.Kind is not (LevelValueKind.Int or LevelValueKind.Float))
            return null;
        // The invariant culture keeps the decimal point the same on every machine, so 0.5 is never
        // printed as 0,5.
        if (value.Number < rule.Min)
            return $"but must be at least {rule.Min.ToString(CultureInfo.InvariantCulture)}";
        if (value.Number > rule.Max)
            return $"but must be at most {rule.Max.ToString(CultureInfo.InvariantCulture)}";
        return null;
    }

    /// <summary>
    /// The names are those an author sees as property types in Tiled, so text is called "string";
    /// the last arm serves ObjectRef.
    /// </summary>
    public static string KindName(LevelValueKind kind) => kind switch
    {
        LevelValueKind.Bool => "bool",
        LevelValueKind.Int => "int",
        LevelValueKind.Float => "float",
        LevelValueKind.Text => "string",
        _ => "object",
    };
}
