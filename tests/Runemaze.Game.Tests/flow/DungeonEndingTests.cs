/*
 * Plays small dungeons to their end and checks the ending screen: its tally rows, its buttons and
 * the state of the game beneath it. A level is won by calling LevelEnd on the manager and then
 * leaving the victory panel, with RewardAndNext or with Skip; the last such call brings up the
 * ending or, after a lone tutorial, starts the dungeon over. Level indices 31 and 32 tell the
 * tests which level is current. The tally is read by row label through RowValue.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

// After the last level of a dungeon: the ending over the stilled last level, then, on "Play again",
// the dungeon from its start.
public sealed class DungeonEndingTests
{
    /// <summary>
    /// Wins both levels and returns with the ending open: the second RewardAndNext finds no further
    /// level to start. Each level gets 30 seconds of play and its own number of coins before
    /// LevelEnd.
    /// </summary>
    private static TestScene Won(int coinsFirst, int coinsSecond, int deaths = 0)
    {
        TestScene scene = TestScene.Regular(
            TestLevels.Dungeon(1, null, TestLevels.Level(31, LevelType.Basic, "#S..A#"), TestLevels.Level(32, LevelType.Boss, "#S..A#")), balance: 5);
        scene.Step();
        foreach (int coins in new[] { coinsFirst, coinsSecond })
        {
            scene.StepSeconds(30f);
            for (int i = 0; i < coins; i++)
                scene.Player.CoinCounter.TakeCoin();
            scene.Manager.LevelEnd();
            scene.Victory.RewardAndNext();
        }
        for (int i = 0; i < deaths; i++)
            scene.Manager.RestartLevel();
        return scene;
    }

    /// <summary>
    /// Pairs each label with the value shown for it. The order is that of this array, so a
    /// comparison checks the values but not how the rows are arranged on the screen.
    /// </summary>
    private static (string, string?)[] Rows(DungeonEnding ending) =>
        [.. new[] { DungeonEnding.LevelsRow, DungeonEnding.TimeRow, DungeonEnding.DeathsRow, DungeonEnding.CoinsRow, DungeonEnding.WalletRow }
            .Select(row => (row, ending.RowValue(row)))];

    [Fact]
    public void The_last_won_level_stays_stilled_under_the_ending_and_its_tally()
    {
        TestScene scene = TestScene.Regular(
            TestLevels.Dungeon(1, null, TestLevels.Level(31, LevelType.Basic, "#S..A#"), TestLevels.Level(32, LevelType.Boss, "#S..A#")), balance: 5);
        scene.Step();
        scene.StepSeconds(30f);
        for (int i = 0; i < 3; i++)
            scene.Player.CoinCounter.TakeCoin();
        scene.Manager.LevelEnd();
        // RewardAndNext banks the level's coins doubled, while Skip, used for the second level,
        // banks them as they are: 5 + 3 × 2 + 1 = 12 in the wallet.
        scene.Victory.RewardAndNext();
        scene.Die();
        // Added to the 30 seconds of the first level this makes about 75.5 seconds of play, which
        // reads 1:15 because the fraction is dropped.
        scene.StepSeconds(45.5f);
        scene.Player.CoinCounter.TakeCoin();
        scene.Manager.LevelEnd();
        scene.Victory.Skip();
        DungeonEnding ending = scene.Parts.Get<DungeonEnding>();

        Assert.True(ending.IsShown);
        Assert.Equal(0f, scene.World.Time.TimeScale);
        Assert.Equal(32, scene.Manager.CurrentLevel.levelIndex);
        // Found 3 + 1; banked 3 doubled and 1 on top of the 5 the wallet held. Panels and the moment
        // after the death count no time.
        Assert.Equal([("Levels cleared", "2"), ("Time", "1:15"), ("Deaths", "1"), ("Coins found", "4"), ("Wallet", "12")], Rows(ending));
        // Only the last event is compared, since the death and the level starts come before it.
        // That the win is last also shows that no level was started after it.
        Assert.Equal(["Level_BossFight_Win LevelIndex=32"], scene.Events.TakeLast(1));

        // Time alone must not dismiss the ending: it waits for the player, with the won level
        // still current.
        scene.StepSeconds(30f);
        Assert.True(ending.IsShown);
        Assert.Equal(32, scene.Manager.CurrentLevel.levelIndex);
    }

    [Fact]
    public void Play_again_by_the_button_or_Enter_starts_the_dungeon_over()
    {
        TestScene pressed = Won(0, 0);
        // The first button is the one that plays again; buttons added later must not take its
        // place.
        pressed.Parts.Get<DungeonEnding>().screen.Buttons[0].Press();

        TestScene entered = Won(0, 0);
        entered.Step();
        entered.Runner.Tap(Key.Enter);

        foreach (TestScene scene in new[] { pressed, entered })
        {
            Assert.False(scene.Parts.Get<DungeonEnding>().IsShown);
            Assert.Equal(1f, scene.World.Time.TimeScale);
            Assert.Equal(31, scene.Manager.CurrentLevel.levelIndex);
            // The newest event is the start of the first level, so the dungeon really began again
            // instead of only hiding the screen.
            Assert.Equal("Level_Start LevelIndex=31", scene.Events[^1]);
            Assert.Equal(0, scene.Player.CoinCounter.CoinCurrentCount);
        }
    }

    [Fact]
    public void The_tutorial_ends_without_it()
    {
        TestScene scene = TestScene.Regular(TestLevels.Dungeon(1, null, TestLevels.Level(30, LevelType.Tutorial, "#S..A#")));
        scene.Step();
        // Both objects are kept from before the win, because the restarted level could not
        // otherwise be told from the old one: the dungeon has a single level, so its index stays
        // 30.
        Level won = scene.Level;
        PlayerController player = scene.Player;
        scene.Manager.LevelEnd();
        scene.Victory.Skip();

        Assert.False(scene.Parts.Get<DungeonEnding>().IsShown);
        Assert.Equal(1f, scene.World.Time.TimeScale);
        // With nothing else to take over, play goes on from the dungeon's start, as after a lost game.
        Assert.NotSame(won, scene.Level);
        Assert.NotSame(player, scene.Player);
    }

    // What was won, lost and played in the tutorial is no part of the main dungeon's ending.
    [Fact]
    public void The_main_dungeons_tally_starts_after_the_tutorial()
    {
        var scene = new TestScene(TestLevels.Dungeon(0, null, TestLevels.Level(30, LevelType.Tutorial, "#S..A#")),
            TestLevels.Dungeon(1, null, TestLevels.Level(31, LevelType.Basic, "#S..A#")));
        scene.Step();
        // The tutorial is given some of everything the tally counts: time, a restart, a coin and a
        // cleared level.
        scene.StepSeconds(20f);
        scene.Manager.RestartLevel();
        scene.Player.CoinCounter.TakeCoin();
        scene.Manager.LevelEnd();
        scene.Victory.Skip();
        // Positions count from zero, so 1 is the second dungeon, the main one.
        Assert.Equal(1, scene.Manager.DungeonPosition);

        scene.StepSeconds(5f);
        scene.Player.CoinCounter.TakeCoin();
        scene.Player.CoinCounter.TakeCoin();
        scene.Manager.LevelEnd();
        scene.Victory.Skip();

        DungeonEnding ending = scene.Parts.Get<DungeonEnding>();
        Assert.True(ending.IsShown);
        // If the tutorial leaked in, these would read 2 levels, 0:25 and 3 coins.
        Assert.Equal(("1", "0:05", "0", "2"), (ending.RowValue(DungeonEnding.LevelsRow), ending.RowValue(DungeonEnding.TimeRow), ending.RowValue(DungeonEnding.DeathsRow), ending.RowValue(DungeonEnding.CoinsRow)));
    }

    [Fact]
    public void A_lost_game_starts_the_tally_over()
    {
        TestScene scene = TestScene.Regular(
            TestLevels.Dungeon(1, null, TestLevels.Level(31, LevelType.Basic, "#S..A#"), TestLevels.Level(32, LevelType.Basic, "#S..A#")));
        scene.Step();
        scene.Player.CoinCounter.TakeCoin();
        scene.Manager.LevelEnd();
        scene.Victory.Skip();
        // The restart and the level won before it belong to the game that is lost on the next
        // line; the two wins after it make up the new tally.
        scene.Manager.RestartLevel();
        scene.Manager.GameOver();
        scene.Manager.LevelEnd();
        scene.Victory.Skip();
        scene.Manager.LevelEnd();
        scene.Victory.Skip();

        DungeonEnding ending = scene.Parts.Get<DungeonEnding>();
        // A tally that was carried over would show three levels and one coin found. The wallet
        // does keep its coin, as it was banked on leaving the first level and a lost game does not
        // take it back.
        Assert.Equal(("2", "0", "0", "1"), (ending.RowValue("Levels cleared"), ending.RowValue("Deaths"), ending.RowValue("Coins found"), ending.RowValue("Wallet")));
    }

    /// <summary>
    /// Fractions are cut, not rounded, so 59.9 stays 0:59. Minutes are padded to two digits only
    /// once hours are shown: 3725 = 3600 + 2 × 60 + 5 gives 1:02:05, while zero gives 0:00.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00")]
    [InlineData(59.9f, "0:59")]
    [InlineData(754f, "12:34")]
    [InlineData(3599.9f, "59:59")]
    [InlineData(3600f, "1:00:00")]
    [InlineData(3725f, "1:02:05")]
    public void The_time_reads_in_minutes_and_seconds_then_hours(float seconds, string shown) =>
        Assert.Equal(shown, DungeonEnding.PlayTime(seconds));

    [Fact]
    public void More_rows_and_buttons_fit_the_frame()
    {
        TestScene scene = Won(0, 0);
        EndingScreen screen = scene.Parts.Get<DungeonEnding>().screen;
        screen.AddRow("Best time");
        screen.AddButton("Practice", () => { });
        screen.AddButton("Endless", () => { });
        scene.Step();

        // The frame is reached as the grandparent of the first button, so this line depends on how
        // the screen nests its entities and must follow a change there.
        UiRect frame = screen.Buttons[0].Entity.Parent!.Parent!.GetComponent<UiRectangle>()!.Rect;
        Assert.All(screen.Buttons, b => Assert.True(Inside(frame, b.GetComponent<UiRectangle>()!.Rect), $"{b.Entity.Name} leaves the frame"));
        // Holding the buttons is not enough: the frame may not outgrow the panel area to do so.
        Assert.True(frame.Height <= PanelStyle.AreaHeight);
    }

    /// <summary>
    /// Touching edges count as inside, and there is no tolerance for rounding.
    /// </summary>
    private static bool Inside(UiRect outer, UiRect inner) =>
        inner.X >= outer.X && inner.XMax <= outer.XMax && inner.Y >= outer.Y && inner.YMax <= outer.YMax;
}
