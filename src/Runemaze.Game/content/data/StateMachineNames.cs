namespace Runemaze.Game.Content;

/// <summary>The action, decision and marker names a state machine file may use: those the game can run.</summary>
public static class StateMachineNames
{
    public const string RemainInState = BrainRegistry.RemainInState;

    public static readonly IReadOnlyList<string> Actions = [.. BrainRegistry.Actions.Keys];
    public static readonly IReadOnlyList<string> Decisions = [.. BrainRegistry.Decisions.Keys];
}
