/*
 * Checks what follows a dungeon's last won level: a message with the tally, shown while game time
 * stands still and the first level is already loaded beneath it. Levels are won by calling the
 * manager's LevelEnd and then closing the victory panel, either with the reward, which doubles the
 * coins, or by skipping. Dismissing the ending, by key or by waiting, sets time running again.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

// After the last level of a dungeon: the ending over the paused game, then the dungeon from its start.
public sealed class DungeonEndingTests
{
    /// <summary>
    /// Wins both levels without walking: coins go straight into the counter, and LevelEnd has to
    /// come before RewardAndNext in each round. Won(3, 4) banks 2 * 3 and 2 * 4 on top of the
    /// balance of 5, which gives 19.
    /// </summary>
    private static TestScene Won(int coinsFirst, int coinsSecond)
    {
        TestScene scene = TestScene.Regular(
            TestLevels.Dungeon(1, null, TestLevels.Level(31, LevelType.Basic, "#S..A#"), TestLevels.Level(32, LevelType.Boss, "#S..A#")), balance: 5);
        scene.Step();
        foreach (int coins in new[] { coinsFirst, coinsSecond })
        {
            for (int i = 0; i < coins; i++)
                scene.Player.CoinCounter.TakeCoin();
            scene.Manager.LevelEnd();
            scene.Victory.RewardAndNext();
        }
        return scene;
    }

    [Fact]
    public void The_last_won_level_shows_the_ending_with_the_coins_found_over_the_dungeon_started_again()
    {
        TestScene scene = Won(3, 4);
        DungeonEnding ending = scene.Parts.Get<DungeonEnding>();

        Assert.True(ending.IsShown);
        Assert.Equal(0f, scene.World.Time.TimeScale);
        // Found 3 + 4; banked doubled on top of the 5 the wallet held.
        Assert.Equal("Levels cleared: 2. Coins found: 7. Wallet: 19.", ending.message.text);
        Assert.Equal(31, scene.Manager.CurrentLevel.levelIndex);
        Assert.Equal(0, scene.Player.CoinCounter.CoinCurrentCount);
    }

    [Fact]
    public void Enter_plays_again_and_waiting_does_too()
    {
        TestScene pressed = Won(0, 0);
        pressed.Step();
        pressed.Runner.Tap(Key.Enter);

        TestScene waited = Won(0, 0);
        // At 60 frames a second this stops five frames short of the limit; the ten frames that
        // follow end five beyond it.
        waited.Step((int)(DungeonEnding.ShownSeconds * 60f) - 5);
        Assert.True(waited.Parts.Get<DungeonEnding>().IsShown);
        waited.Step(10);

        foreach (TestScene scene in new[] { pressed, waited })
        {
            Assert.False(scene.Parts.Get<DungeonEnding>().IsShown);
            Assert.Equal(1f, scene.World.Time.TimeScale);
            Assert.Equal(31, scene.Manager.CurrentLevel.levelIndex);
        }
    }

    [Fact]
    public void The_tutorial_ends_without_it()
    {
        TestScene scene = TestScene.Regular(TestLevels.Dungeon(1, null, TestLevels.Level(30, LevelType.Tutorial, "#S..A#")));
        scene.Step();
        scene.Manager.LevelEnd();
        scene.Victory.Skip();

        Assert.False(scene.Parts.Get<DungeonEnding>().IsShown);
        Assert.Equal(1f, scene.World.Time.TimeScale);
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
        scene.Manager.GameOver();
        scene.Manager.LevelEnd();
        scene.Victory.Skip();
        scene.Manager.LevelEnd();
        scene.Victory.Skip();

        // Three levels were won, but the game over wiped the first win and its coin from the
        // tally. The wallet still holds that coin, since skipping had banked it undoubled before
        // the game was lost.
        Assert.Equal("Levels cleared: 2. Coins found: 0. Wallet: 1.", scene.Parts.Get<DungeonEnding>().message.text);
    }
}
