namespace Runemaze.Game.Content;

/// <summary>content/data/dungeons.json: the dungeons in launch order (0 = tutorial, 1 = main).</summary>
public sealed record DungeonsFile
{
    public required IReadOnlyList<DungeonData> dungeons { get; init; }
}
