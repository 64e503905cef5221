using Runemaze.Platform;

namespace Runemaze.Game;

// One attack cycle and the disc of lava it lights.
public sealed partial class GolemBoss
{
    private IEnumerator<Wait> SlowIncraseRadius()
    {
        if (enemyList is not null)
        {
            foreach (EnemyBase enemy in enemyList)
            {
                enemy.Entity.Position = Entity.Position;
                enemy.MovementController.ResetDirection();
            }
        }
        animator?.SetBool(AttackParameter, true);
        while (counter < lavaList.Count)
        {
            circleRadius += 1f;
            WarnDisc();
            yield return Wait.ForSeconds(1f);
            LavaActivate();
        }
        counter = 0;
        LavaDeativate();
        circleRadius = 0f;
        animator?.SetBool(AttackParameter, false);
        yield return Wait.ForSeconds(attackStartTime);
        isBossAttack = false;
    }

    private void LavaActivate() => counter = PassOverDisc(light: true);

    // The cells the coming pass will light show it for the second before they burn.
    private void WarnDisc() => PassOverDisc(light: false);

    // Cells are addressed by exact positions: only a golem on a cell centre with a whole radius
    // finds its lava. Lighting counts every lava cell inside the disc, those lit before included.
    private int PassOverDisc(bool light)
    {
        int found = 0;
        Vec2 centre = Entity.Position2D;
        for (float x = -circleRadius; x <= circleRadius; x++)
        {
            for (float y = -circleRadius; y <= circleRadius; y++)
            {
                if (MathF.Sqrt((x * x) + (y * y)) >= circleRadius)
                    continue;
                if (!lavaList.TryGetValue(new Vec2(centre.X + x, centre.Y + y), out Lava? lava))
                    continue;
                if (light)
                {
                    lava.Activate(true);
                    found++;
                }
                else if (!lava.IsLit)
                {
                    lava.Warn();
                }
            }
        }
        return found;
    }

    private void LavaDeativate()
    {
        foreach (Lava lava in lavaList.Values)
            lava.Deactivate();
    }
}
