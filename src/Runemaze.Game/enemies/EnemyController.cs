using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Acts on every enemy and boss of the live level at once: rage when the countdown runs out, the
/// tomb when the level is won. The lists are its own and are refilled at every level launch.
/// </summary>
public sealed class EnemyController : Component, IRageTarget
{
    public readonly List<EnemyBase> enemyList = [];
    public readonly List<BossBase> bossList = [];

    /// <summary>Takes over the enemies and bosses the level collected; the previous level's are forgotten.</summary>
    public void SetToInitiative(Level level)
    {
        ArgumentNullException.ThrowIfNull(level);
        enemyList.Clear();
        bossList.Clear();
        enemyList.AddRange(level.enemiesList);
        bossList.AddRange(level.bossList);
    }

    /// <summary>Parks every enemy on the tomb's centre, blind, closes the tomb, then stops the bosses.</summary>
    public void ToTheTomb(TombController tc)
    {
        ArgumentNullException.ThrowIfNull(tc);
        foreach (EnemyBase enemy in enemyList)
            enemy.GetToTheTomb(tc.GetCenterOfTomb());
        tc.CloseTheTombDoor();
        foreach (BossBase boss in bossList)
            boss.DeativateBoss();
    }

    /// <summary>Called once when the countdown expires; bosses are left as they are.</summary>
    public void RageModActivate()
    {
        foreach (EnemyBase enemy in enemyList)
            enemy.ActivateRage();
    }
}
