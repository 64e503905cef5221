using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>Chases at its own speed, and at a second one once it is within <see cref="riseRadius"/> of its target.</summary>
public sealed class AnimalEnemy : EnemyBase
{
    public float speed;
    public float risedSpeed;
    public float riseRadius;

    // The speed is chosen on every chase frame, awake or not, and overrides what rage or an ability set.
    public override void ChaseMovement()
    {
        Entity target = lineOfSight.targetTransform
            ?? throw new InvalidOperationException($"'{Name}' chases, but its latest look saw no target.");
        float d = Vec2.Distance(Entity.Position2D, target.Position2D);
        MovementController.speed = d <= riseRadius ? risedSpeed : speed;
        base.ChaseMovement();
    }
}
