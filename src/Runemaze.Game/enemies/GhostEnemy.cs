namespace Runemaze.Game;

/// <summary>Some of its wander steps are two tiles long, which carries it over whatever lies between.</summary>
public sealed class GhostEnemy : EnemyBase
{
    public float fromWallPercent = 0.4f;

    protected override void CalcuateNewMovementVector()
    {
        int k = World.Random.Range(0, 4);
        float r = World.Random.Range(0f, 1f);
        Vec2 d = AxisDirection(k);
        direction = r < fromWallPercent ? d + d : d;
        MovementController.SetDirection(direction);
    }
}
