namespace Runemaze.Game.Content;

/// <summary>content/data/tutorial.json: the words for each control, and the steps of each tutorial level.</summary>
public sealed record TutorialFile
{
    public IReadOnlyList<ControlWordsData> controls { get; set; } = [];

    public required IReadOnlyList<TutorialLevelData> levels { get; init; }
}
