/*
 * Plays one level from spawn to altar using only the stick and the reward button, then checks that
 * the next level is ready. It covers the joints between door, collectables, altar, victory panel,
 * wallet and analytics, with checkpoints at the closed door, the open panel and the new level.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public sealed class WholeLevelRunTests
{
    [Fact]
    public void From_spawn_through_the_door_past_the_crystals_to_the_altar_the_panel_and_the_next_level()
    {
        // Every cell but the spawn's and the altar's (ledges) and the two authored crystals' gets a coin (5 of them).
        var scene = TestScene.Regular(
            TestLevels.Dungeon(1, 1f,
                TestLevels.Level(31, LevelType.Basic, "#S.Ds.*.*A#"),
                TestLevels.Level(32, LevelType.Boss, "#####", "#S.*#", "###A#")),
            balance: 5);
        scene.Step();
        Assert.Equal(("0/2", "x3"), (scene.CrystalText, scene.LifeText));
        SpawnDoor door = scene.Level.GetComponentInChildren<SpawnDoor>()!;

        scene.Steer(new Vec2(1f, 0f));
        scene.StepUntil(() => !door.IsOpened && door.GetComponent<SpriteRenderer>()!.sprite == TestLevels.ClosedDoor, 4f);
        // These are the coins at x 2 and 3, so the player has come through the door and it has
        // shut behind, rather than not having opened yet.
        Assert.Equal(2, scene.Player.CoinCounter.CoinCurrentCount);

        scene.StepUntil(() => scene.Victory.Entity.ActiveSelf, 6f);
        Assert.Equal((2, 5), (scene.Player.CristallCounter.CristallCount, scene.Player.CoinCounter.CoinCurrentCount));
        Assert.Equal(("2/2", "5+(5)"), (scene.CrystalText, scene.CoinText));
        Assert.Equal(1f, scene.Level.altar!.shineRunesSprite.color.A);
        Assert.Equal(0f, scene.World.Time.TimeScale);

        scene.RewardButton.Press();
        scene.Step();
        // The 5 coins of the level are doubled and added to the 5 at the start: 5 + 2 × 5 = 15.
        Assert.Equal(15, scene.Wallet.CoinAllCount);
        Assert.Equal((32, "0/1", "15"), (scene.Level.levelIndex, scene.CrystalText, scene.CoinText));
        // The stick was never released, yet after one frame the player still stands at the new
        // spawn, column 1 and row 1 from the bottom.
        Assert.Equal(TestLevels.Centre(1, 1), scene.PlayerCell);
        // The recorder was not cleared, so this is the run's complete event list; the second
        // level's Boss type gives it a different start event.
        Assert.Equal(
            ["Dungeon_Start DungeonIndex=1", "Level_Start LevelIndex=31", "Level_Win LevelIndex=31",
             "Ads_DuplicateReward", "Level_BossFight_Start LevelIndex=32"],
            scene.Events);
    }
}
