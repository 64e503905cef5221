namespace Runemaze.Game.Content;

/// <summary>
/// The game data a level's objects are built from besides the map: the enemies' brain files by
/// name and the abilities the store sells. Empty for levels built without the game's data files.
/// </summary>
public sealed record LevelData(IReadOnlyDictionary<string, StateMachineFile> StateMachines, AbilitiesFile? Abilities)
{
    public static LevelData Empty { get; } = new(new Dictionary<string, StateMachineFile>(), null);

    public static LevelData From(GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return new LevelData(content.StateMachines, content.Abilities);
    }
}
