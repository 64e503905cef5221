/*
 * Drives practice through the level select, the pause menu and the launch option, and compares the
 * dungeon's state before and after. Most tests start from AtLevelTwo, whose numbers (level 2, two
 * lives, 7 coins) are what leaving practice must give back. Practice wins still reach the record
 * book, while coins, lives, level index and dungeon events stay out of the dungeon's run. Time
 * scale is checked along the way, since the open level select holds the world at 0 and closing it
 * must set it going again.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

// Practice plays one level alone: the dungeon's place, lives and wallet are what they were before it.
public sealed class PracticeTests
{
    // The player on the second of three levels with two lives, 7 coins banked.
    internal static TestScene AtLevelTwo()
    {
        // The wallet opens with 5 and the two coins taken on level 1 are banked on the way to
        // level 2, which makes the 7 the tests expect. The life count is then set directly, so no
        // death is played through.
        TestScene scene = TestScene.Regular(TestLevels.Dungeon(1, null,
            TestLevels.Level(1, LevelType.Basic, "#S..A#"),
            TestLevels.Level(2, LevelType.Basic, "#S..A#"),
            TestLevels.Level(3, LevelType.Basic, "#S.$A#")), balance: 5);
        scene.Step();
        scene.Player.CoinCounter.TakeCoin();
        scene.Player.CoinCounter.TakeCoin();
        scene.Manager.LevelEnd();
        scene.Victory.Skip();
        scene.Player.LifeCounter.lifeCount = 2;
        scene.Step();
        return scene;
    }

    private static LevelSelect Select(TestScene scene) => scene.Parts.Get<LevelSelectParts>().Screen;

    [Fact]
    public void The_level_select_lists_the_levels_reached_with_their_records()
    {
        TestScene scene = AtLevelTwo();
        LevelSelect select = Select(scene);

        select.Open();

        Assert.True(select.IsOpen);
        Assert.Equal(0f, scene.World.Time.TimeScale);
        // Level 2 is listed because it has been reached, though not won, and level 3 is absent.
        // Level 1 was ended after a single frame, before its clock had run, hence a best time of
        // zero.
        Assert.Equal([1, 2], select.Listed);
        // The names are the shipped main dungeon's, which these test levels stand in for.
        Assert.Equal("1. First Steps   best 0:00.00   2 coins   no death", select.RowText(1));
        Assert.Equal("2. The Den   not won yet", select.RowText(2));
        select.Back();
        Assert.False(select.IsOpen);
        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.False(scene.Manager.InPractice);
    }

    [Fact]
    public void Practice_never_changes_the_wallet_or_the_dungeons_progress()
    {
        TestScene scene = AtLevelTwo();
        LevelSelect select = Select(scene);
        // Marks where practice begins in the event list, so that the check at the end skips what
        // the dungeon itself sent before.
        int events = scene.Events.Count;

        select.Open();
        select.Choose(1);
        Assert.True(scene.Manager.InPractice);
        Assert.Equal(1, scene.Level.levelIndex);
        Assert.Equal(GameManager.PracticeLives, scene.Player.LifeCounter.lifeCount);
        Assert.Equal(1f, scene.World.Time.TimeScale);

        // A win: its coins are not banked, doubled or not, and the level select comes next.
        scene.Player.CoinCounter.TakeCoin();
        scene.Manager.LevelEnd();
        scene.Victory.OpenVictoryPanel();
        Assert.False(scene.RewardButton.Entity.ActiveSelf);
        // Takes the rewarded way on even though its button is hidden. The wallet must stay at 7:
        // banking the coin would make it 8, doubling it 9.
        scene.Victory.RewardAndNext();
        Assert.True(select.IsOpen);
        Assert.Equal(7, scene.Wallet.CoinAllCount);

        // A loss for good: back to the level select, the dungeon not over.
        select.Choose(3);
        scene.GameOver.OpenGameOverPanel();
        scene.GameOver.Skip();
        Assert.True(select.IsOpen);
        Assert.True(scene.Manager.InPractice);

        // With practice running, Back does more than close the screen: it ends practice and
        // returns the player to level 2 with the two lives from before.
        select.Back();
        Assert.False(scene.Manager.InPractice);
        Assert.Equal(2, scene.Level.levelIndex);
        Assert.Equal(2, scene.Dungeon.CurrentLevelIndex);
        Assert.Equal(2, scene.Player.LifeCounter.lifeCount);
        Assert.Equal(7, scene.Wallet.CoinAllCount);
        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.DoesNotContain(scene.Events.Skip(events), e => e.Contains("Ads_", StringComparison.Ordinal) || e.Contains("Death", StringComparison.Ordinal) || e.Contains("Dungeon_Start", StringComparison.Ordinal));
        // One win from the dungeon and one from practice: the record book counts both, unlike the
        // wallet.
        Assert.Equal(2, scene.Parts.Get<RecordsParts>().Book.Find("1:1")!.Wins);
    }

    [Fact]
    public void The_store_sells_nothing_in_practice()
    {
        TestScene scene = AtLevelTwo();
        // Level 3 has the `$` cell two cells right of the start. The 70 frames let the spawn's
        // hold pass before the player is steered toward it, and an unchanged 7 shows that nothing
        // was bought.
        scene.Manager.StartPractice(3);
        scene.Step(70);
        scene.Steer(new Vec2(1f, 0f));
        scene.Step(40);

        Assert.False(scene.Parts.Get<StoreParts>().Store.Store.IsOpen);
        Assert.Equal(7, scene.Wallet.CoinAllCount);
    }

    [Fact]
    public void The_pause_menu_opens_it_and_gets_the_menu_back_or_closes_with_the_choice()
    {
        TestScene scene = AtLevelTwo();
        PauseMenu menu = scene.Parts.Get<PauseParts>().Menu;
        LevelSelect select = Select(scene);

        scene.Press(Key.Escape);
        menu.OpenPractice();
        Assert.True(select.IsOpen);
        Assert.False(menu.IsShown);
        // Escape in the level select goes back one screen only, to the menu it was opened from,
        // and the game stays in the menu.
        scene.Press(Key.Escape);
        Assert.False(select.IsOpen);
        Assert.True(menu.IsShown);

        menu.OpenPractice();
        scene.Step();
        // Enter picks level 1 here. A choice, unlike Escape, closes the menu as well and lets time
        // run again.
        scene.Press(Key.Enter);
        Assert.False(select.IsOpen);
        Assert.False(menu.IsPaused);
        Assert.Equal(1, scene.Manager.PracticePosition);
        Assert.Equal(1f, scene.World.Time.TimeScale);
    }

    [Fact]
    public void Practice_from_the_command_line_starts_only_its_level_and_leaving_it_launches_the_dungeon()
    {
        TestScene scene = TestScene.Regular(TestLevels.Dungeon(1, null,
            TestLevels.Level(1, LevelType.Basic, "#S..A#"),
            TestLevels.Level(2, LevelType.Basic, "#S.$A#")), balance: 5);
        // Has to be set before the first step, because that frame does the launching.
        scene.Manager.practiceAtLaunch = 2;
        scene.Step();

        Assert.Equal(2, scene.Manager.PracticePosition);
        Assert.Equal(2, scene.Level.levelIndex);
        // Level 1 sends no start event, which shows that it was never begun on the way to level 2.
        Assert.Equal(["Dungeon_Start DungeonIndex=1", "Level_Start LevelIndex=2"], scene.Events);

        scene.Manager.LeavePractice();
        Assert.False(scene.Manager.InPractice);
        Assert.Equal(1, scene.Level.levelIndex);
        Assert.Equal(1, scene.Dungeon.CurrentLevelIndex);
        // Leaving has to run the dungeon's launch that practice took the place of, and the filled
        // store list shows that it reached the store too.
        Assert.NotEmpty(scene.Parts.Get<StoreParts>().Store.Store.storeItemsList);
        Assert.Equal(5, scene.Wallet.CoinAllCount);
    }
}
