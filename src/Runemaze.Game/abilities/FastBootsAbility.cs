namespace Runemaze.Game;

/// <summary>Every enemy moves slower while it lasts: its speed divided on use, multiplied back at the end.</summary>
public sealed class FastBootsAbility : AbilityBase
{
    private List<EnemyBase> enemyBases = [];
    public float decraseSpeedCount = 2.0f;

    // The end walks the list as it is then: an enemy that joined meanwhile is sped up without
    // having been slowed, exactly as many times as uses end.
    public override void ActivateAbility()
    {
        base.ActivateAbility();
        enemyBases = Manager.enemyController.enemyList;
        foreach (EnemyBase enemy in enemyBases)
            enemy.MovementController.speed /= decraseSpeedCount;
    }

    public override void DeactivateAbility()
    {
        enemyBases = Manager.enemyController.enemyList;
        foreach (EnemyBase enemy in enemyBases)
            enemy.MovementController.speed *= decraseSpeedCount;
    }
}
