using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// One step of a tutorial level: its task line and dialog text (empty for none), the trigger area it
/// arms, and what it does when it begins. Each level attempt builds its own steps, since they name
/// that attempt's triggers.
/// </summary>
public sealed class TutorialStep
{
    public string stepTask = "";
    public string stepDescription = "";
    public string stepTitle = "";
    // Authored; the manager moves on by whichever way comes first.
    public StepTriggerType triggerType;
    public TutorialTrigger? tutorialTrigger;
    public readonly EventHook startEvent = new();
    // Authored for symmetry with startEvent; nothing invokes it.
    public readonly EventHook endEvent = new();
}
