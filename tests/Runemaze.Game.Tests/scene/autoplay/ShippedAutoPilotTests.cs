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

    private static List<string> AllEvents(World world) => [.. ((RecordingAnalyticsReporter)world.Analytics).Descriptions];

    // The road through the levels, without the purchases and uses on the way.
    private static List<string> Events(World world) =>
        [.. AllEvents(world).Where(e => !e.StartsWith(Store.BuyEvent, StringComparison.Ordinal) && !e.StartsWith(AbilityButton.UseEvent, StringComparison.Ordinal))];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Plays_the_tutorial_through_its_dialogs_and_goes_on_into_the_main_dungeon(int seed)
    {
        (World world, TestScene scene) = Piloted(tutorialDone: false, seed);
        StepUntil(world, () => Events(world).Contains("Dungeon_Start DungeonIndex=1"), 240f);
        // A death in the tutorial costs no life and starts its level again; leave those out.
        List<string> events = [.. Events(world)];
        for (int i = events.Count - 1; i >= 0; i--)
        {
            if (events[i].StartsWith("Level_Death", StringComparison.Ordinal))
                events.RemoveRange(i, 2);
        }
        Assert.Equal(
            ["Dungeon_Start DungeonIndex=0", "Level_Tutorial_Start LevelIndex=0", "Level_Tutorial_Win LevelIndex=0",
             "Ads_DuplicateReward", "Dungeon_Start DungeonIndex=1", "Level_Start LevelIndex=1"],
            events.Take(6));
        Assert.True(world.Prefs.HasKey(GameManager.TutorialKey));
        Assert.True(scene.Wallet.CoinAllCount > 0);
    }
}
