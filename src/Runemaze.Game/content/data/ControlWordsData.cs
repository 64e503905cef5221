namespace Runemaze.Game.Content;

/// <summary>
/// How the tutorial names one control for each way of playing: a step's text says "{name}" and is
/// shown with the words of the control the player used last. A control tied to an
/// <see cref="action"/> ("move" for the four moves, or an action's name such as "confirm" or
/// "ability-1") names the player's own keys and pad buttons; <see cref="keyboard"/> and
/// <see cref="gamepad"/> are then left out, and are required otherwise.
/// </summary>
public sealed record ControlWordsData
{
    public const string MoveAction = "move";

    public required string name { get; init; }

    public string? action { get; init; }

    public string? keyboard { get; init; }

    public string? gamepad { get; init; }

    public required string mouse { get; init; }

    public required string touch { get; init; }
}
