/*
 * Checks how the enemy controller treats a level's enemies and bosses as groups: handing them over
 * at level start, raging them, shutting them in the tomb, and what touching an enemy costs the
 * player. Each test draws a level as one row of text, steps once so that the level is built and
 * handed to the controller, then acts and looks at the lists, the grid or the panels. Calls into
 * the level or the tomb between frames are made inside World.Enter, because they reach the scene's
 * grid.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public sealed class EnemyControllerTests
{
    private static TestScene Scene(string row, int lives = 3) =>
        TestScene.Regular(TestLevels.Dungeon(1, null, TestLevels.Level([new StandingAnimalBuilder()], 4, LevelType.Basic, row)), TestActors.Player(lives: lives));

    /// <summary>
    /// Matches only the start of the event's text, so a death counts whatever follows the name.
    /// </summary>
    private static int Deaths(TestScene scene) => scene.Events.Count(e => e.StartsWith(LevelEvents.Death, StringComparison.Ordinal));

    // The level's enemies made touchable, as the shipped ones are.
    private static void Touchable(Level level)
    {
        // The bodies belong to this level's enemies alone. A restart builds new enemies without
        // them, so this has to be called again for a level that is to be touchable after one.
        foreach (EnemyBase enemy in level.enemiesList)
        {
            CircleCollider body = enemy.Entity.AddComponent<CircleCollider>();
            body.isTrigger = true;
            body.radius = 0.3f;
        }
    }

    [Fact]
    public void EveryLevelStart_HandsTheControllerThatLevelsEnemiesAndBossesOnly()
    {
        var scene = Scene("#S..a.a.G..A#");
        scene.Step();
        // Copied, because the controller's list is compared with these enemies after the restart
        // has given it others.
        List<EnemyBase> first = [.. scene.Enemies.enemyList];
        Assert.Equal(2, first.Count);
        Assert.Equal(scene.Level.enemiesList, first);
        Assert.Equal(scene.Level.bossList, scene.Enemies.bossList);
        Assert.Single(scene.Enemies.bossList);

        scene.Manager.RestartLevel();
        scene.Step();

        Assert.Equal(2, scene.Enemies.enemyList.Count);
        Assert.Equal(scene.Level.enemiesList, scene.Enemies.enemyList);
        // The restarted level has the same layout, so a count of 2 would not show that the old
        // enemies were let go; the lists must also share no enemy.
        Assert.DoesNotContain(scene.Enemies.enemyList, first.Contains);
        Assert.All(first, e => Assert.True(e.IsGone()));
        Assert.Same(scene.Level.bossList[0], scene.Enemies.bossList[0]);
    }

    [Fact]
    public void Rage_ReachesEveryEnemyAndLeavesTheBossesAsTheyAre()
    {
        var scene = Scene("#S..a.a.G..A#");
        scene.Step();

        scene.Enemies.RageModActivate();

        Assert.All(scene.Enemies.enemyList, e => Assert.Equal(10f, e.lineOfSight.viewRadius));
        Assert.False(scene.Enemies.bossList[0].IsActive);
    }

    [Fact]
    public void WhenTheCountdownRunsOut_EveryEnemyRagesOnce()
    {
        var scene = Scene("#S..a.a..A#");
        scene.Step();
        scene.Timer.InitTimer(1f);
        scene.Timer.StartTimer();

        // The countdown lasts 1 s and the run goes on well beyond it. The radius must still be the
        // 10 that a single rage gives in the test above, so raging again on later frames would
        // show up here.
        scene.StepSeconds(3f);

        Assert.All(scene.Enemies.enemyList, e => Assert.Equal(10f, e.lineOfSight.viewRadius));
    }

    [Fact]
    public void TheTomb_ParksEveryEnemyBlindOnItsCentreClosesItAndStopsTheBosses()
    {
        var scene = Scene("#S..a.T.a.G..A#");
        scene.Step();
        Level level = scene.Level;
        using (scene.World.Enter())
        {
            // Wakes the level first: a boss in a level not yet woken is inactive anyway, and the
            // check on it below would then prove nothing.
            level.ActivateLevel();
            Vec2 centre = level.tomb!.GetCenterOfTomb();

            scene.Enemies.ToTheTomb(level.tomb);

            Assert.All(scene.Enemies.enemyList, e =>
            {
                Assert.Equal(centre, e.Entity.Position2D);
                Assert.False(e.IsMoving);
                Assert.Equal(0f, e.lineOfSight.viewRadius);
            });
            Assert.False(scene.Grid.TileIsMovable(centre, MovableType.Player));
            Assert.False(scene.Enemies.bossList[0].IsActive);
        }
    }

    [Fact]
    public void WinningTheLevel_ShutsItsEnemiesInTheTomb()
    {
        var scene = Scene("#S..a.T.a.G..A#");
        scene.Step();
        Level level = scene.Level;
        // Read before the level is won, so that the enemies are compared with the place the tomb
        // had during play.
        Vec2 centre = level.tomb!.GetCenterOfTomb();
        using (scene.World.Enter())
        {
            level.ActivateLevel();
            scene.Manager.LevelEnd();
        }

        Assert.All(scene.Enemies.enemyList, e =>
        {
            Assert.Equal(centre, e.Entity.Position2D);
            Assert.False(e.IsMoving);
        });
        Assert.False(scene.Grid.TileIsMovable(centre, MovableType.All));
        Assert.False(scene.Enemies.bossList[0].IsActive);
    }

    [Fact]
    public void AnEmptyLevel_StillClosesItsTomb()
    {
        var scene = Scene("#S..T..A#");
        scene.Step();
        using (scene.World.Enter())
        {
            // With no enemies and no bosses both calls run over empty lists; closing the tomb must
            // not depend on there being someone to put into it.
            scene.Enemies.RageModActivate();
            scene.Enemies.ToTheTomb(scene.Level.tomb!);
            Assert.False(scene.Grid.TileIsMovable(scene.Level.tomb!.GetCenterOfTomb(), MovableType.All));
        }
    }

    [Fact]
    public void WalkingIntoAnEnemy_CostsALifeAndRestartsTheLevel()
    {
        var scene = Scene("#S....a..A#");
        scene.Step();
        Touchable(scene.Level);
        Level before = scene.Level;
        scene.StepSeconds(1.1f);

        scene.Steer(new Vec2(1f, 0f));
        scene.StepUntil(() => Deaths(scene) == 1, 5f);

        // Three lives less one. With lives left the level restarts by itself, so there is a new
        // Level object and no game over panel.
        Assert.Equal(2, scene.Player.LifeCounter.lifeCount);
        Assert.NotSame(before, scene.Level);
        Assert.False(scene.GameOver.Entity.ActiveSelf);
    }

    [Fact]
    public void OnTheLastLife_AnEnemyOpensTheGameOverPanelWhoseExtraLifeButtonPlaysOn()
    {
        var scene = Scene("#S....a..A#", lives: 1);
        scene.Step();
        Touchable(scene.Level);
        Level before = scene.Level;
        scene.StepSeconds(1.1f);

        scene.Steer(new Vec2(1f, 0f));
        scene.StepUntil(() => scene.GameOver.Entity.ActiveSelf, 5f);
        // Without a life left the restart waits for the player: the old level stays and time
        // stands still until the button is pressed.
        Assert.Same(before, scene.Level);
        Assert.Equal(0f, scene.World.Time.TimeScale);

        // Lets go of the steering, so that the player does not set off towards the enemy again as
        // soon as time runs.
        scene.Steer(Vec2.Zero);
        scene.LifeButton.Press();
        scene.Step();

        Assert.False(scene.GameOver.Entity.ActiveSelf);
        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.NotSame(before, scene.Level);
        // The last life was spent and the button gave one back, so the count is 1, not 2.
        Assert.Equal(1, scene.Player.LifeCounter.lifeCount);
    }
}
