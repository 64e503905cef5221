/*
 * Tables of property rules, one for the map and one for each object class, with Find to look up a
 * rule by name. A rule without a default lets a reader tell that a property was left out, as
 * EnemySetup.With and the door check in LevelValidator do. Those readers use the same literal
 * names, so a rename here must be made there too.
 */
namespace Runemaze.Game.Content;

/// <summary>Which properties the map and each object class may carry, with their types, ranges and defaults.</summary>
public static class LevelSchema
{
    /// <summary>
    /// Must stay above Map: static fields are initialised in textual order, so below it the
    /// levelType rule would capture null and lose its choices. The names match the members of
    /// LevelType.
    /// </summary>
    public static readonly IReadOnlyList<string> LevelTypeNames = ["Basic", "Boss", "Tutorial"];

    public static readonly IReadOnlyList<LevelPropertyRule> Map =
    [
        new("levelIndex", LevelValueKind.Int, Min: 0, Required: true),
        new("levelType", LevelValueKind.Text, LevelValue.Of("Basic"), Choices: LevelTypeNames),
        new("timeForLevelInSeconds", LevelValueKind.Int, LevelValue.Of(180), Min: 1, Max: 3600),
        new("levelName", LevelValueKind.Text, LevelValue.Of("")),
    ];

    /// <summary>
    /// Spread into Animal, Ghost and Zombie, so it must be initialised before Objects. Speed and
    /// the view values have no default because EnemySetup.With falls back to the kind's own;
    /// rageSpeedPower is read without a fallback and so defaults to 1.
    /// </summary>
    private static readonly LevelPropertyRule[] Enemy =
    [
        new("speed", LevelValueKind.Float, Min: 0.01, Max: 50),
        new("viewRadius", LevelValueKind.Float, Min: 0, Max: 100),
        new("viewAngle", LevelValueKind.Float, Min: 0, Max: 360),
        new("rageSpeedPower", LevelValueKind.Float, LevelValue.Of(1.0), Min: 0.01, Max: 10),
        new("stateMachine", LevelValueKind.Text),
    ];

    /// <summary>
    /// An empty list means the class is known but has no properties here, whereas indexing a class
    /// that is not a key throws.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<LevelPropertyRule>> Objects =
        new Dictionary<string, IReadOnlyList<LevelPropertyRule>>
        {
            [LevelObjectClasses.Spawn] = [],
            [LevelObjectClasses.StartTrigger] = [],
            [LevelObjectClasses.SpawnDoor] = [new("trigger", LevelValueKind.ObjectRef)],
            [LevelObjectClasses.Altar] = [new("toNextLevel", LevelValueKind.Bool, LevelValue.Of(true))],
            [LevelObjectClasses.Tomb] = [],
            [LevelObjectClasses.Store] = [],
            [LevelObjectClasses.TutorialTrigger] = [new("step", LevelValueKind.Int, Min: 0, Max: 999, Required: true)],
            [LevelObjectClasses.Animal] =
            [
                .. Enemy,
                new("risedSpeed", LevelValueKind.Float, Min: 0.01, Max: 50),
                new("riseRadius", LevelValueKind.Float, Min: 0, Max: 100),
            ],
            [LevelObjectClasses.Ghost] = [.. Enemy, new("fromWallPercent", LevelValueKind.Float, LevelValue.Of(0.4), Min: 0, Max: 1)],
            [LevelObjectClasses.Zombie] =
            [
                .. Enemy,
                new("chaseCollectily", LevelValueKind.Bool, LevelValue.Of(false)),
                new("freeMovement", LevelValueKind.Bool, LevelValue.Of(true)),
            ],
            [LevelObjectClasses.Golem] =
            [
                new("attackStartTime", LevelValueKind.Int, LevelValue.Of(25), Min: 0, Max: 3600),
                new("deactivationTime", LevelValueKind.Float, LevelValue.Of(2.0), Min: 0.1, Max: 60),
            ],
            [LevelObjectClasses.Crystal] = [],
            [LevelObjectClasses.Coin] = [],
        };

    /// <summary>
    /// The match is case-sensitive and the first rule wins; an unknown name gives null.
    /// </summary>
    public static LevelPropertyRule? Find(IReadOnlyList<LevelPropertyRule> rules, string name)
    {
        foreach (var rule in rules)
        {
            if (rule.Name == name)
                return rule;
        }

        return null;
    }
}
