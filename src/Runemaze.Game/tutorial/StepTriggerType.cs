namespace Runemaze.Game;

/// <summary>How a tutorial step is meant to end: by its dialog's button, or by something that happens in the level.</summary>
public enum StepTriggerType
{
    button = 0,
    eventTrigger = 1,
}
