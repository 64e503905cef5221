namespace Runemaze.Game.Content;

/// <summary>
/// How the tutorial names one control for each way of playing: a step's text says "{name}" and is
/// shown with the words of the control the player used last.
/// </summary>
public sealed record ControlWordsData
{
    public required string name { get; init; }

    public required string keyboard { get; init; }

    public required string gamepad { get; init; }

    public required string mouse { get; init; }

    public required string touch { get; init; }
}
