/*
 * Checks that practising a level sets the dungeon run aside and leaves it as it was. StartPractice
 * swaps in the chosen level with full lives, and LeavePractice brings back the run's lives, grid
 * and clock. When a round ends, its panel raises PracticeRoundOver and opens the level select, but
 * InPractice stays true until the player leaves.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

// What a practice round starts with and how its end panels hand back to the level select.
public sealed class PracticeRoundTests
{
    private static TestScene AtLevelTwo() => PracticeTests.AtLevelTwo();

    /// <summary>
    /// Positions count from 1, as StartPractice(1) below plays level 1, so 0 is refused just like
    /// -1 and the 4 past the end.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-1)]
    public void A_position_outside_the_main_dungeon_is_refused_and_changes_nothing(int position)
    {
        TestScene scene = AtLevelTwo();
        Level before = scene.Level;

        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Manager.StartPractice(position));

        Assert.False(scene.Manager.InPractice);
        Assert.Same(before, scene.Level);
    }

    [Fact]
    public void The_tutorial_cannot_be_practised_and_leaving_practice_outside_it_does_nothing()
    {
        // No tutorial key is set, so play starts in the first dungeon, at position 0.
        var scene = new TestScene(TestLevels.Dungeon(0, null, TestLevels.Level(9, LevelType.Tutorial, "#S..A#")),
            TestLevels.Dungeon(1, null, TestLevels.Level(1, LevelType.Basic, "#S..A#")));
        scene.Step();
        Level before = scene.Level;

        Assert.False(scene.Manager.CanPractice);
        // Position 1 exists in the main dungeon, so it is being in the tutorial that is refused,
        // with a different exception from a bad position.
        Assert.Throws<InvalidOperationException>(() => scene.Manager.StartPractice(1));
        // Without a round to leave, this returns quietly instead of throwing.
        scene.Manager.LeavePractice();

        Assert.False(scene.Manager.InPractice);
        Assert.Same(before, scene.Level);
        Assert.Equal(0, scene.Manager.DungeonPosition);
    }

    [Fact]
    public void A_practised_level_is_walked_on_its_own_grid_with_full_lives_shown_and_no_time_in_the_run()
    {
        TestScene scene = AtLevelTwo();
        DungeonRun run = scene.Parts.Get<DungeonEnding>().run;
        scene.StepSeconds(1f);
        float played = run.PlaySeconds;

        scene.Manager.StartPractice(1);

        Assert.Equal(1, scene.Level.levelIndex);
        // The grid is shared, so it must be pointed at the practised level and, after leaving,
        // back at the run's level; otherwise steps would be judged by the wrong map.
        Assert.Same(scene.Level.tileMap, scene.Grid.tilemap);
        // Practice shows 3 lives while the run has 2, so the "x2" after leaving proves that the
        // run's count was put back.
        Assert.Equal("x3", scene.LifeText);
        scene.StepSeconds(2f);
        // Exact equality: the two seconds of practice must add nothing to the run's time, which
        // grows again only after leaving.
        Assert.Equal(played, run.PlaySeconds);

        scene.Manager.LeavePractice();
        Assert.Same(scene.Level.tileMap, scene.Grid.tilemap);
        Assert.Equal("x2", scene.LifeText);
        scene.StepSeconds(1f);
        Assert.True(run.PlaySeconds > played);
    }

    public enum EndButton
    {
        VictoryReward,
        VictorySkip,
        GameOverSkip,
    }

    // Every way out of a practice round's panel hides the panel, banks nothing and hands over to the
    // level select once; the dungeon is not restarted behind it.
    [Theory]
    [InlineData(EndButton.VictoryReward)]
    [InlineData(EndButton.VictorySkip)]
    [InlineData(EndButton.GameOverSkip)]
    public void Each_end_panel_button_of_a_practice_round_hands_over_once_and_keeps_the_dungeon(EndButton button)
    {
        TestScene scene = AtLevelTwo();
        scene.Manager.StartPractice(1);
        PlayerController player = scene.Player;
        Level practised = scene.Level;
        int rounds = 0;
        scene.Manager.PracticeRoundOver += () => rounds++;
        // Gives the round something to bank: the wallet's 7 would become 8 with a skip, or 9 with
        // the doubled reward.
        player.CoinCounter.TakeCoin();
        Component panel = button == EndButton.GameOverSkip ? scene.GameOver : scene.Victory;
        if (button == EndButton.GameOverSkip)
        {
            scene.GameOver.OpenGameOverPanel();
        }
        else
        {
            // The victory path ends the level before its panel opens; the game-over panel is
            // opened directly.
            scene.Manager.LevelEnd();
            scene.Victory.OpenVictoryPanel();
        }
        Assert.Equal(0f, scene.World.Time.TimeScale);

        switch (button)
        {
            case EndButton.VictoryReward:
                scene.Victory.RewardAndNext();
                break;
            case EndButton.VictorySkip:
                scene.Victory.Skip();
                break;
            default:
                scene.GameOver.Skip();
                break;
        }

        // Counts the handovers, so a button that raised the event twice would fail here.
        Assert.Equal(1, rounds);
        Assert.False(panel.Entity.ActiveSelf);
        Assert.True(scene.Parts.Get<LevelSelectParts>().Screen.IsOpen);
        Assert.Equal(7, scene.Wallet.CoinAllCount);
        // The panel does not end practice. The same player and level stay in place behind the
        // level select.
        Assert.True(scene.Manager.InPractice);
        Assert.Same(player, scene.Player);
        Assert.Same(practised, scene.Level);
    }
}
