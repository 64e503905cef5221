using Runemaze.Platform;

namespace Runemaze.Game;

// One attack cycle and the disc of lava it lights.
public sealed partial class GolemBoss
{
    // Made once and run again for each cycle, so a cycle allocates nothing; a cycle started while
    // the one before still runs on (the golem woken again mid-cycle) gets one of its own.
    private AttackCycle? _cycle;

    private AttackCycle NextCycle()
    {
        _cycle ??= new AttackCycle(this);
        return _cycle.IsFree ? _cycle.Arm() : new AttackCycle(this).Arm();
    }

    private void CallEnemies()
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
    }

    // The disc grows a cell a second, warned a second ahead, until every lava cell is lit; then the
    // lava goes out and the golem rests. False once it has no more cells to light.
    private bool Grow(out Wait wait)
    {
        if (counter < lavaList.Count)
        {
            circleRadius += 1f;
            WarnDisc();
            wait = Wait.ForSeconds(1f);
            return true;
        }
        counter = 0;
        LavaDeativate();
        circleRadius = 0f;
        animator?.SetBool(AttackParameter, false);
        wait = Wait.ForSeconds(attackStartTime);
        return false;
    }

    private void EndCycle() => isBossAttack = false;

    /// <summary>One attack cycle as a routine body: call the enemies, grow the disc, rest.</summary>
    private sealed class AttackCycle(GolemBoss golem) : IEnumerator<Wait>
    {
        private enum Stage
        {
            Free,
            Armed,
            Growing,
            Resting,
        }

        private Stage _stage;

        public bool IsFree => _stage == Stage.Free;

        public Wait Current { get; private set; }

        object System.Collections.IEnumerator.Current => Current;

        public AttackCycle Arm()
        {
            _stage = Stage.Armed;
            return this;
        }

        public bool MoveNext()
        {
            switch (_stage)
            {
                case Stage.Armed:
                    golem.CallEnemies();
                    return Step();
                case Stage.Growing:
                    golem.LavaActivate();
                    return Step();
                case Stage.Resting:
                    _stage = Stage.Free;
                    golem.EndCycle();
                    return false;
                default:
                    return false;
            }
        }

        private bool Step()
        {
            _stage = golem.Grow(out Wait wait) ? Stage.Growing : Stage.Resting;
            Current = wait;
            return true;
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose() => _stage = Stage.Free;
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
