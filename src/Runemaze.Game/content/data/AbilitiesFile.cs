namespace Runemaze.Game.Content;

/// <summary>content/data/abilities.json: the store's catalogue and how many different abilities one offer shows.</summary>
public sealed record AbilitiesFile
{
    public int initialItemCount { get; set; } = 3;

    public required IReadOnlyList<AbilityData> abilities { get; init; }
}
