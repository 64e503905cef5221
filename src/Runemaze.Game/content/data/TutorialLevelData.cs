namespace Runemaze.Game.Content;

/// <summary>A tutorial level's script: its level file, the ability its "TakeAbility" event gives, and its ordered steps.</summary>
public sealed record TutorialLevelData
{
    public required string level { get; init; }

    public string? ability { get; init; }

    public required IReadOnlyList<TutorialStepData> steps { get; init; }
}
