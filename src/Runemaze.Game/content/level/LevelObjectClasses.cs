namespace Runemaze.Game.Content;

/// <summary>The object classes a level author may use in the Tiled editor.</summary>
public static class LevelObjectClasses
{
    public const string Spawn = "spawn";
    public const string StartTrigger = "start-trigger";
    public const string SpawnDoor = "spawn-door";
    public const string Altar = "altar";
    public const string Tomb = "tomb";
    public const string Store = "store";
    public const string TutorialTrigger = "tutorial-trigger";
    public const string Animal = "animal";
    public const string Ghost = "ghost";
    public const string Zombie = "zombie";
    public const string Golem = "golem";
    public const string Crystal = "crystal";
    public const string Coin = "coin";

    public static readonly IReadOnlyList<string> All =
        [Spawn, StartTrigger, SpawnDoor, Altar, Tomb, Store, TutorialTrigger, Animal, Ghost, Zombie, Golem, Crystal, Coin];

    // Areas cover whole cells and may span several; everything else stands on one cell centre.
    public static bool IsArea(string cls) => cls is StartTrigger or Tomb or TutorialTrigger;

    public static bool IsEnemy(string cls) => cls is Animal or Ghost or Zombie;

    public static bool IsCollectable(string cls) => cls is Crystal or Coin;

    /// <summary>"a golem", "an altar": how messages name one object of a class.</summary>
    public static string WithArticle(string cls) =>
        (cls.Length > 0 && "aeiouAEIOU".Contains(cls[0], StringComparison.Ordinal) ? "an " : "a ") + cls;
}
