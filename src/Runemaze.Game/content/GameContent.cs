namespace Runemaze.Game.Content;

/// <summary>
/// All authored content, read and checked: dungeons, the ability catalogue, enemy state machines by name
/// (file name without ".json"), the tutorial scripts, and every level by its file name relative to content/levels.
/// </summary>
public sealed record GameContent(
    DungeonsFile Dungeons,
    AbilitiesFile Abilities,
    IReadOnlyDictionary<string, StateMachineFile> StateMachines,
    TutorialFile Tutorial,
    IReadOnlyDictionary<string, LevelMap> Levels);
