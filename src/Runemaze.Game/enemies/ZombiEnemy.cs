using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Chases as soon as it sees the player, even before the level wakes; can be kept from wandering,
/// or made to hunt from its free state as well.
/// </summary>
public sealed class ZombiEnemy : EnemyBase
{
    public bool chaseCollectily;
    public bool freeMovement = true;

    public override void ChaseMovement()
    {
        SpriteColorChange(true);
        chaseTargetPosition = lineOfSight.GetFirstTarget();
        FindPathTo(new Vec3(chaseTargetPosition.X, chaseTargetPosition.Y, 0f));
        GetMovingDirection();
    }

    public override void FreeMovement()
    {
        // Hunting from the free state needs a target in sight; without one it moves as any zombie.
        if (chaseCollectily && lineOfSight.targetTransform.Exists())
            ChaseMovement();
        else if (freeMovement)
            base.FreeMovement();
    }
}
