namespace Runemaze.Game.Content;

/// <summary>A transition: the decision's answer picks trueState or falseState; "RemainInState" keeps the current state.</summary>
public sealed record TransitionData
{
    public required string decision { get; init; }

    public required string trueState { get; init; }

    public required string falseState { get; init; }
}
