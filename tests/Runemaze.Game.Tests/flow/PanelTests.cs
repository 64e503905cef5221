/*
 * Covers the victory and game-over panels: what their buttons bank, where play goes next and that
 * time stands still while one is open. WonLevel leads to an open victory panel, and losing the
 * last life leads to the game-over panel. The tests then press a button and compare wallet,
 * events, level and player.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public sealed class PanelTests
{
    // Six coins at x 2 to 7; no crystals, so the altar at x 8 ends the level.
    private static Template<Level> SixCoins(int levelIndex) => TestLevels.Level(levelIndex, LevelType.Basic, "#SccccccA#");

    /// <summary>
    /// Takes the coins through the counter instead of walking, which needs the player the first
    /// Step creates. Events are cleared last, so a test sees only what its button causes.
    /// </summary>
    private static TestScene WonLevel(int coins, params Template<Level>[] levels)
    {
        var scene = TestScene.Regular(TestLevels.Dungeon(1, null, levels), balance: 100);
        scene.Step();
        for (int i = 0; i < coins; i++)
            scene.Player.CoinCounter.TakeCoin();
        scene.Victory.OpenVictoryPanel();
        scene.Analytics.Clear();
        return scene;
    }

    /// <summary>
    /// From a balance of 100, six coins give 100 + 6 = 106, or 100 + 2 * 6 = 112 with the reward.
    /// With no coins both buttons leave 100, yet the reward still reports its ad event.
    /// </summary>
    [Theory]
    [InlineData(6, true, 112)]
    [InlineData(6, false, 106)]
    [InlineData(0, true, 100)]
    [InlineData(0, false, 100)]
    public void Victory_banks_the_level_coins_doubled_or_not_and_moves_on(int coins, bool reward, int balance)
    {
        var scene = WonLevel(coins, SixCoins(1), SixCoins(2));
        (reward ? scene.RewardButton : scene.VictorySkipButton).Press();
        Assert.Equal(balance, scene.Wallet.CoinAllCount);
        // A level is left, so the ending is not up and this call must change nothing; a game over
        // here would lead back to level 1.
        scene.Parts.Get<DungeonEnding>().PlayAgain();

        Assert.Equal(balance, scene.Wallet.CoinAllCount);
        // The banked balance must also be in the saved prefs, not just in the wallet.
        Assert.Equal(balance, scene.World.Prefs.GetInt(CoinManager.CoinKey));
        Assert.Equal(2, scene.Level.levelIndex);
        Assert.Equal(0, scene.Player.CoinCounter.CoinCurrentCount);
        Assert.Equal(balance.ToString(System.Globalization.CultureInfo.InvariantCulture), scene.CoinText);
        Assert.False(scene.Victory.Entity.ActiveSelf);
        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.Equal(reward ? ["Ads_DuplicateReward", "Level_Start LevelIndex=2"] : ["Level_Start LevelIndex=2"], scene.Events);
    }

    [Theory]
    [InlineData(true, 112)]
    [InlineData(false, 106)]
    public void Victory_after_the_last_level_banks_then_takes_the_game_over_path(bool reward, int balance)
    {
        var scene = WonLevel(6, SixCoins(1));
        PlayerController player = scene.Player;
        // Lowered so that the 3 lives asserted below can only come from a new player.
        player.LifeCounter.lifeCount = 1;
        (reward ? scene.RewardButton : scene.VictorySkipButton).Press();
        Assert.Equal(balance, scene.Wallet.CoinAllCount);
        scene.Parts.Get<DungeonEnding>().PlayAgain();

        // Checked again after the replay, which must neither bank the six coins twice nor lose
        // them.
        Assert.Equal(balance, scene.Wallet.CoinAllCount);
        Assert.NotSame(player, scene.Player);
        Assert.Equal((1, 3, 1), (scene.Level.levelIndex, scene.Player.LifeCounter.lifeCount, scene.Dungeon.CurrentLevelIndex));
        Assert.Equal("x3", scene.LifeText);
    }

    [Fact]
    public void The_extra_life_restarts_the_same_level_with_one_life()
    {
        var scene = TestScene.Regular(TestLevels.Dungeon(1, null, SixCoins(1), SixCoins(2)), TestActors.Player(lives: 1));
        scene.Step();
        scene.Manager.NextLevelLaunch();
        Level before = scene.Level;
        PlayerController player = scene.Player;
        scene.Die();
        Assert.True(scene.GameOver.Entity.ActiveSelf);
        Assert.Equal(("x0", 0f), (scene.LifeText, scene.World.Time.TimeScale));
        scene.Analytics.Clear();

        scene.LifeButton.Press();
        // The ad is reported first, then the restart reports the death on level 2 and starts that
        // level again.
        Assert.Equal(["Ads_GetALife", "Level_Death LevelIndex=2", "Level_Start LevelIndex=2"], scene.Events);
        Assert.Equal(("x1", 1, 1f), (scene.LifeText, player.LifeCounter.lifeCount, scene.World.Time.TimeScale));
        Assert.Same(player, scene.Player);
        Assert.NotSame(before, scene.Level);
        Assert.False(scene.GameOver.Entity.ActiveSelf);
    }

    [Fact]
    public void Giving_up_starts_the_first_level_with_a_new_player_and_no_death_reported()
    {
        var scene = TestScene.Regular(TestLevels.Dungeon(1, null, SixCoins(1), SixCoins(2)), TestActors.Player(lives: 1));
        scene.Step();
        scene.Manager.NextLevelLaunch();
        PlayerController player = scene.Player;
        scene.Die();
        scene.Analytics.Clear();

        scene.GameOverSkipButton.Press();
        // Giving up takes the game-over path, which reports just the new start; Level_Death
        // belongs to a restart.
        Assert.Equal(["Level_Start LevelIndex=1"], scene.Events);
        Assert.NotSame(player, scene.Player);
        Assert.Equal((1, "x1"), (scene.Player.LifeCounter.lifeCount, scene.LifeText));
        Assert.False(scene.GameOver.Entity.ActiveSelf);
    }

    [Fact]
    public void Play_stands_still_while_a_panel_is_shown()
    {
        var scene = TestScene.Regular(TestLevels.Dungeon(1, null, SixCoins(1)));
        scene.Step();
        // Waits out the hold after placing, so the steering that follows has the player on the
        // move when the panel opens.
        scene.StepSeconds(1f);
        scene.Steer(new Vec2(1f, 0f));
        scene.StepSeconds(0.1f);
        scene.GameOver.OpenGameOverPanel();
        Vec2 frozenAt = scene.PlayerCell;
        // Read once the panel is open. At time scale 0 the two seconds of frames add nothing, so
        // exact equality holds.
        float clock = scene.World.Time.Time;

        scene.StepSeconds(2f);
        Assert.Equal(frozenAt, scene.PlayerCell);
        Assert.Equal(clock, scene.World.Time.Time);
    }
}
