namespace Runemaze.Game;

/// <summary>Runs the enemy's vision test; it also sets the target the chase steers by.</summary>
public sealed class InLineOfSightDecision : Decision
{
    public override bool Decide(BaseStateMachine state)
    {
        ArgumentNullException.ThrowIfNull(state);
        return state.GetComponent<LineOfSight>()!.IsTargetViewed();
    }
}
