using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// No enemy sees the player while it lasts: each enemy's sight looks for the coat's mask, which
/// leaves the player out, and afterwards for the coat's own normal mask again (not for whatever
/// each enemy had before), so the normal mask is authored equal to the enemies' sight.
/// </summary>
public sealed class InvisibleCoatAbility : AbilityBase
{
    public const string EnemyLogLine = "Activate";

    private List<EnemyBase> enemyBases = [];
    // Carried for symmetry with the boots; the coat never reads it.
    public float decraseSpeedCount = 1.0f;
    public LayerSet targetMask;
    public LayerSet invisibleMask;

    public override void ActivateAbility()
    {
        base.ActivateAbility();
        enemyBases = Manager.enemyController.enemyList;
        foreach (EnemyBase enemy in enemyBases)
        {
            enemy.lineOfSight.targetMask = invisibleMask;
            enemy.World.Log.Write(EnemyLogLine);
        }
    }

    public override void DeactivateAbility()
    {
        enemyBases = Manager.enemyController.enemyList;
        foreach (EnemyBase enemy in enemyBases)
            enemy.lineOfSight.targetMask = targetMask;
    }
}
