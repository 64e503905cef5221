namespace Runemaze.Game.Content;

/// <summary>The action, decision and marker names a state machine file may use.</summary>
public static class StateMachineNames
{
    public const string Chase = "Chase";
    public const string FreeMove = "FreeMove";
    public const string InLineOfSight = "InLineOfSight";
    public const string RemainInState = "RemainInState";

    public static readonly IReadOnlyList<string> Actions = [Chase, FreeMove];
    public static readonly IReadOnlyList<string> Decisions = [InLineOfSight];
}
