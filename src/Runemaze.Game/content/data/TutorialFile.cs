namespace Runemaze.Game.Content;

/// <summary>content/data/tutorial.json: the steps of each tutorial level.</summary>
public sealed record TutorialFile
{
    public required IReadOnlyList<TutorialLevelData> levels { get; init; }
}
