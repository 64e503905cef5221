using Runemaze.Platform;

namespace Runemaze.Game.Tests;

// The still moment between a death and its restart or game-over panel, on the shipped second level
// (The Den, with its animals) at 60 frames a second.
public sealed class DeathBeatTests
{
    private static (TestScene Scene, EnemyBase Enemy, DeathBeat Beat) Killed(int livesLeft = 3)
    {
        TestScene scene = TestScene.Shipped(tutorialDone: true);
        scene.Step();
        scene.Manager.NextLevelLaunch();
        scene.StepSeconds(1.5f);
        while (scene.Player.LifeCounter.lifeCount > livesLeft + 1)
            scene.Player.LifeCounter.LifeSpend();
        scene.Analytics.Clear();
        EnemyBase enemy = scene.Level.enemiesList[0];
        scene.Player.Death(enemy);
        return (scene, enemy, scene.Parts.Get<DeathBeat>());
    }

    [Fact]
    public void The_world_stands_still_under_a_second_with_the_enemy_marked_then_the_level_restarts()
    {
        (TestScene scene, EnemyBase enemy, DeathBeat beat) = Killed();
        SpriteRenderer look = enemy.GetComponent<SpriteRenderer>()!;
        Vec2 enemyAt = enemy.Entity.Position2D;
        Vec2 playerAt = scene.PlayerCell;
        var shown = new HashSet<bool>();

        for (int frame = 0; frame < (int)(DeathBeat.Seconds * 60f) - 2; frame++)
        {
            scene.Step();
            Assert.True(beat.IsRunning);
            Assert.Equal(0f, scene.World.Time.TimeScale);
            Assert.Same(look, beat.Cause);
            Assert.True(beat.marker.Entity.ActiveInHierarchy);
            Assert.InRange(Vec2.Distance(beat.marker.Entity.Position2D, enemyAt), 0.5f, 1.2f);
            // On the enemy's far side: it points at the enemy and leaves the player in sight.
            Assert.True(Vec2.Distance(beat.marker.Entity.Position2D, playerAt) > Vec2.Distance(enemyAt, playerAt));
            shown.Add(look.Enabled);
        }
        Assert.Equal(enemyAt, enemy.Entity.Position2D);
        Assert.Equal(playerAt, scene.PlayerCell);
        Assert.Empty(scene.Events);
        // It blinks: seen, then gone, then seen again.
        Assert.Equal([true, false], shown.Order().Reverse());

        scene.Step(4);
        Assert.False(beat.IsRunning);
        Assert.False(beat.marker.Entity.ActiveInHierarchy);
        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.Equal(["Level_Death LevelIndex=2", "Level_Start LevelIndex=2"], scene.Events);
    }

    // The mark stands a little beyond the cause on the side away from the player, along the axis
    // the two are farther apart on (up on a tie), and above the player when the cause is on the
    // player, gone or none at all.
    [Theory]
    [InlineData("right", 3f, 0.4f, 1f, 0f)]
    [InlineData("left", -2f, 1f, -1f, 0f)]
    [InlineData("above", 1f, 2f, 0f, 1f)]
    [InlineData("below", 0f, -3f, 0f, -1f)]
    [InlineData("slant", -1f, -1f, 0f, -1f)]
    [InlineData("on the player", 0f, 0f, 0f, 1f)]
    [InlineData("gone", 2f, 0f, 0f, 1f)]
    [InlineData("none", 0f, 0f, 0f, 1f)]
    public void The_mark_points_at_the_cause_from_beyond_it_and_the_cause_blinks_then_shows(string cause, float dx, float dy, float sideX, float sideY)
    {
        TestScene scene = TestScene.Regular(TestLevels.Dungeon(1, null, TestLevels.Level(1, LevelType.Basic, "#S......A#")));
        scene.Step();
        DeathBeat beat = scene.Parts.Get<DeathBeat>();
        Vec2 player = scene.PlayerCell;
        Entity killer = scene.World.CreateEntity("killer");
        killer.Position = new Vec3(player + new Vec2(dx, dy), 0f);
        SpriteRenderer look = killer.AddComponent<SpriteRenderer>();
        if (cause == "gone")
        {
            killer.Destroy();
            scene.Step();
        }
        int ended = 0;

        beat.Begin(cause == "none" ? null : look, () => ended++);

        Vec2 at = cause is "gone" or "none" ? player : killer.Position2D;
        Vec2 expected = at + (new Vec2(sideX, sideY) * 0.9f);
        Assert.True(Vec2.Distance(expected, beat.marker.Entity.Position2D) < 0.001f, $"{cause}: mark at {beat.marker.Entity.Position2D}, expected {expected}");
        Assert.Equal(0f, scene.World.Time.TimeScale);
        if (cause is "gone" or "none")
        {
            Assert.Null(beat.Cause);
            scene.StepThroughDeathBeat();
            Assert.Equal(1, ended);
            return;
        }

        // Seen at once, then blinking several times over the moment, and seen again at its end.
        Assert.True(look.Enabled);
        int changes = 0;
        bool shown = true;
        while (beat.IsRunning)
        {
            scene.Step();
            if (look.Enabled != shown)
                changes++;
            shown = look.Enabled;
        }
        Assert.InRange(changes, 6, 9);
        Assert.True(look.Enabled);
        Assert.Equal(1, ended);
        Assert.Equal(1f, scene.World.Time.TimeScale);
    }

    [Fact]
    public void The_last_life_opens_the_game_over_panel_once_the_moment_is_over()
    {
        (TestScene scene, EnemyBase enemy, DeathBeat beat) = Killed(livesLeft: 0);
        scene.Step(10);
        Assert.False(scene.GameOver.Entity.ActiveSelf);

        scene.StepThroughDeathBeat();
        Assert.True(scene.GameOver.Entity.ActiveSelf);
        Assert.Equal(0f, scene.World.Time.TimeScale);
        Assert.False(beat.IsRunning);
        // The level stays behind the panel, and the enemy with it, seen whatever blink the beat ended on.
        Assert.True(enemy.GetComponent<SpriteRenderer>()!.Enabled);
    }

    [Fact]
    public void The_pause_menu_holds_the_moment_and_gives_it_back_still()
    {
        (TestScene scene, _, DeathBeat beat) = Killed();
        scene.Press(Key.Escape);
        PauseMenu menu = scene.Parts.Get<PauseParts>().Menu;
        Assert.True(menu.IsPaused);
        scene.StepSeconds(3f);
        Assert.True(beat.IsRunning);
        Assert.Empty(scene.Events);

        scene.Press(Key.Escape);
        Assert.False(menu.IsPaused);
        Assert.Equal(0f, scene.World.Time.TimeScale);
        scene.StepThroughDeathBeat();
        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.Equal(["Level_Death LevelIndex=2", "Level_Start LevelIndex=2"], scene.Events);
    }
}
