namespace Runemaze.Game.Content;

/// <summary>content/data/enemies/NAME.json: the states of one enemy state machine and the state it starts in.</summary>
public sealed record StateMachineFile
{
    public required string initialState { get; init; }

    public required IReadOnlyList<StateData> states { get; init; }
}
