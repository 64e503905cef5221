/*
 * Has the machine's own enemy chase for one frame; enemies share this asset, so it keeps no state.
 */
namespace Runemaze.Game;

public sealed class ChaseAction : FSMAction
{
    public override void Execute(BaseStateMachine stateMachine)
    {
        ArgumentNullException.ThrowIfNull(stateMachine);
        stateMachine.GetComponent<EnemyBase>()!.ChaseMovement();
    }
}
