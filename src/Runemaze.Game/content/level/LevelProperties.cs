using System.Globalization;

namespace Runemaze.Game.Content;

/// <summary>Checks authored Tiled properties against a list of allowed ones and turns them into typed values.</summary>
internal static class LevelProperties
{
    public static Dictionary<string, LevelValue> Check(
        IReadOnlyList<TiledProperty> authored, IReadOnlyList<LevelPropertySpec> specs, string owner, string file, string place, ContentProblems problems)
    {
        var values = new Dictionary<string, LevelValue>();
        foreach (var property in authored)
        {
            var spec = LevelSchema.Find(specs, property.Name);
            if (spec is null)
            {
                var known = specs.Count == 0 ? "it takes no properties" : "known: " + string.Join(", ", specs.Select(s => s.Name));
                problems.Add(file, place, $"unknown property \"{property.Name}\" for {owner} ({known})");
                continue;
            }

            if (Convert(property, spec) is not { } value)
            {
                problems.Add(file, place, $"property \"{property.Name}\" is of type {property.TypeName} but must be {KindName(spec.Kind)}");
                continue;
            }

            if (OutOfRange(value, spec) is { } why)
            {
                problems.Add(file, place, $"property \"{property.Name}\" is {property.ValueText}, {why}");
                continue;
            }

            values[spec.Name] = value;
        }

        foreach (var spec in specs)
        {
            if (spec.Required && !values.ContainsKey(spec.Name) && !authored.Any(p => p.Name == spec.Name))
                problems.Add(file, place, $"missing property \"{spec.Name}\" ({KindName(spec.Kind)})");
        }

        return values;
    }

    private static LevelValue? Convert(TiledProperty property, LevelPropertySpec spec) => (spec.Kind, property.Type) switch
    {
        (LevelValueKind.Bool, TiledPropertyType.Bool) => LevelValue.Of(property.Flag),
        (LevelValueKind.Int, TiledPropertyType.Int) => LevelValue.Of((int)property.Number),
        (LevelValueKind.Float, TiledPropertyType.Float or TiledPropertyType.Int) => LevelValue.Of(property.Number),
        (LevelValueKind.Text, TiledPropertyType.String) => LevelValue.Of(property.Text),
        (LevelValueKind.ObjectRef, TiledPropertyType.Object or TiledPropertyType.Int) =>
            new LevelValue(LevelValueKind.ObjectRef, property.Number, false, ""),
        _ => null,
    };

    private static string? OutOfRange(LevelValue value, LevelPropertySpec spec)
    {
        if (spec.Choices is { } choices)
            return choices.Contains(value.Text) ? null : "but must be one of " + string.Join(", ", choices);
        if (value.Kind is not (LevelValueKind.Int or LevelValueKind.Float))
            return null;
        if (value.Number < spec.Min)
            return $"but must be at least {spec.Min.ToString(CultureInfo.InvariantCulture)}";
        if (value.Number > spec.Max)
            return $"but must be at most {spec.Max.ToString(CultureInfo.InvariantCulture)}";
        return null;
    }

    public static string KindName(LevelValueKind kind) => kind switch
    {
        LevelValueKind.Bool => "bool",
        LevelValueKind.Int => "int",
        LevelValueKind.Float => "float",
        LevelValueKind.Text => "string",
        _ => "object",
    };
}
