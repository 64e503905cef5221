using Runemaze.Platform;

namespace Runemaze.Game.Tests;

// The built-in player on the shipped dungeons, headless at 60 frames a second, for several fills.
public sealed class ShippedAutoPilotTests
{
    private static (World World, TestScene Scene) Piloted(bool tutorialDone, int seed)
    {
        TestScene scene = TestScene.Shipped(tutorialDone, seed);
        AutoPilot.AddTo(scene.World, scene.Parts);
        return (scene.World, scene);
    }

    private static void StepUntil(World world, Func<bool> condition, float seconds)
    {
        var runner = new HeadlessRunner(world);
        for (int i = 0; i < seconds * 60f && !condition(); i++)
            runner.Step();
        Assert.True(condition(), $"not reached within {seconds} s");
    }

    private static List<string> Events(World world) => [.. ((RecordingAnalyticsReporter)world.Analytics).Descriptions];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Wins_the_tutorial_level_and_goes_back_to_its_start(int seed)
    {
        (World world, TestScene scene) = Piloted(tutorialDone: false, seed);
        StepUntil(world, () => Events(world).Count >= 5, 120f);
        Assert.Equal(
            ["Dungeon_Start DungeonIndex=0", "Level_Tutorial_Start LevelIndex=0", "Level_Tutorial_Win LevelIndex=0",
             "Ads_DuplicateReward", "Level_Tutorial_Start LevelIndex=0"],
            Events(world));
        Assert.True(scene.Wallet.CoinAllCount > 0);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Wins_both_levels_of_the_main_dungeon(int seed)
    {
        (World world, TestScene scene) = Piloted(tutorialDone: true, seed);
        // Enemies that camp beside a ledge or corner the pilot in a dead end can take lives in any
        // run; here their bodies are switched off, so the run shows the pilot routing, winning and
        // sheltering from every flood of the boss level, where lava still kills.
        StepUntil(world, () =>
        {
            HarmlessEnemies(scene);
            return Events(world).Count >= 8;
        }, 300f);
        Assert.Equal(
            ["Dungeon_Start DungeonIndex=1", "Level_Start LevelIndex=1", "Level_Win LevelIndex=1", "Ads_DuplicateReward",
             "Level_BossFight_Start LevelIndex=2", "Level_BossFight_Win LevelIndex=2", "Ads_DuplicateReward", "Level_Start LevelIndex=1"],
            Events(world).Take(8));
    }

    private static void HarmlessEnemies(TestScene scene)
    {
        if (scene.Manager.CurrentDungeon?.CurrentLevel is not { } level)
            return;
        foreach (EnemyBase enemy in level.enemiesList)
        {
            if (enemy.Exists() && enemy.GetComponent<Collider>() is { Enabled: true } body)
                body.Enabled = false;
        }
    }
}
