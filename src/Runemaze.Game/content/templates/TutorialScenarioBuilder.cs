using Runemaze.Platform;

namespace Runemaze.Game.Content;

/// <summary>
/// Puts a tutorial level's script on the level's root: fresh steps for every clone, each start event
/// bound to that clone's script by the names tutorial.json uses.
/// </summary>
internal static class TutorialScenarioBuilder
{
    public const string TakeAbilityEvent = "TakeAbility";
    public const string NextStepEvent = "NextStep";

    /// <summary>The start-event names a step may use; the checks of tutorial.json read the same list.</summary>
    public static readonly IReadOnlyList<string> Events = [TakeAbilityEvent, NextStepEvent];

    public static TutorialLocalScenario Add(Entity root, TutorialLevelData script)
    {
        TutorialLocalScenario scenario = root.AddComponent<TutorialLocalScenario>();
        scenario.abilityName = script.ability;
        foreach (TutorialStepData data in script.steps)
        {
            var step = new TutorialStep
            {
                stepTask = data.stepTask,
                stepDescription = data.stepDescription,
                stepTitle = data.stepTitle,
                triggerType = data.triggerType == "button" ? StepTriggerType.button : StepTriggerType.eventTrigger,
            };
            foreach (string name in data.startEvent)
                step.startEvent.AddAuthoredListener(Action(scenario, name));
            scenario.tutorialSteps.Add(step);
        }
        return scenario;
    }

    private static Action Action(TutorialLocalScenario scenario, string name) => name switch
    {
        TakeAbilityEvent => scenario.TakeAbility,
        NextStepEvent => scenario.NextStep,
        _ => throw new InvalidDataException($"tutorial.json: unknown start event \"{name}\""),
    };
}
