namespace Runemaze.Game.Content;

/// <summary>
/// One tutorial step. An empty stepTask shows no task line, an empty stepDescription no dialog;
/// stepTitle heads the dialog in gold, set apart from its text (none when empty).
/// A tutorial-trigger object in the level whose "step" is this step's index is armed with it.
/// startEvent lists the script actions run when the step begins ("TakeAbility", "NextStep").
/// </summary>
public sealed record TutorialStepData
{
    public string stepTask { get; set; } = "";

    public string stepDescription { get; set; } = "";

    public string stepTitle { get; set; } = "";

    public required string triggerType { get; init; }

    public IReadOnlyList<string> startEvent { get; set; } = [];
}
