using Runemaze.Game.Content;

namespace Runemaze.Tools.Tiled;

/// <summary>
/// How the editor shows each level object class: a colour per class, and for each property the
/// value the game uses when the author leaves it unset (the class's own default, else the kind's).
/// </summary>
internal static class ObjectClassLook
{
    // Fixtures in warm and neutral tones, enemies in strong ones, pickups in their own colours.
    private static readonly Dictionary<string, string> Colours = new(StringComparer.Ordinal)
    {
        [LevelObjectClasses.Spawn] = "#ff3fbf3f",
        [LevelObjectClasses.StartTrigger] = "#ff3f9fff",
        [LevelObjectClasses.SpawnDoor] = "#ff9f6f3f",
        [LevelObjectClasses.Altar] = "#ffffdf3f",
        [LevelObjectClasses.Tomb] = "#ff7f7f7f",
        [LevelObjectClasses.Store] = "#ffdf7fff",
        [LevelObjectClasses.TutorialTrigger] = "#ff3fdfdf",
        [LevelObjectClasses.Animal] = "#ffff9f3f",
        [LevelObjectClasses.Ghost] = "#ffdfdfff",
        [LevelObjectClasses.Zombie] = "#ff7fbf3f",
        [LevelObjectClasses.Golem] = "#ffbf3f3f",
        [LevelObjectClasses.Crystal] = "#ff3fffff",
        [LevelObjectClasses.Coin] = "#ffffbf00",
    };

    public static string Colour(string cls) =>
        Colours.TryGetValue(cls, out string? colour) ? colour : throw new InvalidOperationException($"the object class \"{cls}\" has no colour in {nameof(ObjectClassLook)}");

    /// <summary>Tiled's name for the value kind.</summary>
    public static string TiledType(LevelValueKind kind) => kind switch
    {
        LevelValueKind.Bool => "bool",
        LevelValueKind.Int => "int",
        LevelValueKind.Float => "float",
        LevelValueKind.Text => "string",
        LevelValueKind.ObjectRef => "object",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>The value the game plays with when the property is not set.</summary>
    public static LevelValue Default(string cls, LevelPropertyRule rule)
    {
        if (rule.Default is { } value)
            return value;
        EnemySetup? enemy = cls switch
        {
            LevelObjectClasses.Animal => AnimalBuilder.Setup,
            LevelObjectClasses.Ghost => GhostBuilder.Setup,
            LevelObjectClasses.Zombie => ZombieBuilder.Setup,
            _ => null,
        };
        double? number = (cls, rule.Name) switch
        {
            (_, "speed") when enemy is not null => enemy.Speed,
            (_, "viewRadius") when enemy is not null => enemy.ViewRadius,
            (_, "viewAngle") when enemy is not null => enemy.ViewAngle,
            (LevelObjectClasses.Animal, "risedSpeed") => AnimalBuilder.RisedSpeed,
            (LevelObjectClasses.Animal, "riseRadius") => AnimalBuilder.RiseRadius,
            _ => null,
        };
        return rule.Kind switch
        {
            LevelValueKind.Bool => LevelValue.Of(false),
            LevelValueKind.Int => LevelValue.Of((int)(number ?? Math.Max(0, rule.Min))),
            LevelValueKind.Float => LevelValue.Of(number ?? Math.Max(0, rule.Min)),
            LevelValueKind.Text when rule.Name == "stateMachine" => LevelValue.Of(GameContentLoader.DefaultStateMachine),
            LevelValueKind.Text => LevelValue.Of(rule.Choices?[0] ?? ""),
            _ => new LevelValue(LevelValueKind.ObjectRef, 0, false, ""),
        };
    }
}
