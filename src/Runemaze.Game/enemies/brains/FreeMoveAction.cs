/*
 * Hands the frame to the enemy's own FreeMovement, which in ZombiEnemy may chase instead.
 */
namespace Runemaze.Game;

public sealed class FreeMoveAction : FSMAction
{
    public override void Execute(BaseStateMachine stateMachine)
    {
        ArgumentNullException.ThrowIfNull(stateMachine);
        stateMachine.GetComponent<EnemyBase>()!.FreeMovement();
    }
}
