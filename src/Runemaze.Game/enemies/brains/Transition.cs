using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Asks its decision once. A true answer switches to <see cref="TrueState"/> unless that is the
/// remain marker, in which case <see cref="FalseState"/> is taken as for a false answer: a state that
/// is to be kept on a true answer names itself.
/// </summary>
public sealed class Transition : DataAsset
{
    public Decision Decision = null!;
    public BaseState TrueState = null!;
    public BaseState FalseState = null!;

    public void Execute(BaseStateMachine stateMachine)
    {
        ArgumentNullException.ThrowIfNull(stateMachine);
        if (Decision.Decide(stateMachine) && TrueState is not RemainInState)
        {
            stateMachine.CurrentState = TrueState;
            return;
        }
        if (FalseState is not RemainInState)
            stateMachine.CurrentState = FalseState;
    }
}
