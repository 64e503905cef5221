namespace Runemaze.Game;

/// <summary>
/// Every action and decision an enemy brain file may name, with the one shared asset that runs it.
/// The content checks read the same table, so a name the game cannot run never loads.
/// </summary>
public static class BrainRegistry
{
    public const string Chase = "Chase";
    public const string FreeMove = "FreeMove";
    public const string InLineOfSight = "InLineOfSight";
    public const string RemainInState = "RemainInState";

    public static readonly IReadOnlyDictionary<string, FSMAction> Actions = new Dictionary<string, FSMAction>
    {
        [Chase] = new ChaseAction { name = Chase },
        [FreeMove] = new FreeMoveAction { name = FreeMove },
    };

    public static readonly IReadOnlyDictionary<string, Decision> Decisions = new Dictionary<string, Decision>
    {
        [InLineOfSight] = new InLineOfSightDecision { name = InLineOfSight },
    };

    /// <summary>The one remain marker every transition shares.</summary>
    public static readonly RemainInState Remain = new();
}
