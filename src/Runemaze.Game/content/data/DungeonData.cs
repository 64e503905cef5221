namespace Runemaze.Game.Content;

/// <summary>One dungeon: its analytics index, a name, level files relative to content/levels in play order, and the optional fill.</summary>
public sealed record DungeonData
{
    public required int dungeonIndex { get; init; }

    public required string name { get; init; }

    public required IReadOnlyList<string> levels { get; init; }

    public FillData? fill { get; init; }
}
