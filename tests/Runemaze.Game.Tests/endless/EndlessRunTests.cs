/*
 * Plays the endless dungeon inside the full main scene and checks its seeds, depths, stored bests
 * and the ways into and out of it. Most tests call Build, which prepares the stored prefs, builds
 * the scene and adds the built-in player; a HeadlessRunner then steps the frames and the test
 * reads the run, the menu entry and the prefs. The test of the dungeon's ending uses a TestScene
 * with two tiny dungeons instead, so that the last level can be won with one call. Calls such as
 * Open, Choose and GoEndless are made between frames, and a step follows before their effect on
 * the run is checked.
 */
using Runemaze.Game.Content;
using Runemaze.Game.Tests.Content;
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

// The endless dungeon in the main scene, played by the built-in player headless at 60 frames a second.
[Collection(LevelTrialCollection.Name)]
public sealed class EndlessRunTests
{
    /// <summary>
    /// A null startSeed leaves the run unstarted, so the scene opens in the main dungeon. The prefs
    /// have to be written before MainScene.Build so that the scene finds them when it starts. A
    /// yesterdaysBest above 0 is stored together with the seed of the day before today; 0 writes
    /// neither key, as on a first visit.
    /// </summary>
    private static (World World, SceneParts Scene) Build(int? startSeed, DateOnly today, int yesterdaysBest = 0)
    {
        var world = new World(3, WorldServices.InMemory());
        world.Prefs.SetInt(GameManager.TutorialKey, 1);
        if (yesterdaysBest > 0)
        {
            world.Prefs.SetInt(EndlessRun.DailySeedKey, EndlessRun.DailySeedOf(today.AddDays(-1)));
            world.Prefs.SetInt(EndlessRun.DailyBestKey, yesterdaysBest);
        }
        var inputs = new SceneInputs(ShippedGame.Content, ShippedGame.Assets)
        {
            Endless = new EndlessInputs(new ContentSource(ShippedContent.Root), startSeed, today),
        };
        SceneParts scene = MainScene.Build(world, inputs);
        AutoPilot.AddTo(world, scene);
        return (world, scene);
    }

    [Fact]
    public void Started_with_a_seed_it_goes_deeper_at_every_altar_naming_depth_and_seed_and_keeping_the_best()
    {
        (World world, SceneParts scene) = Build(7, new DateOnly(2027, 1, 4));
        EndlessRun run = scene.Get<EndlessParts>().Run!;
        GameManager game = scene.Get<GameManager>();
        var runner = new HeadlessRunner(world);

        runner.Step();
        Assert.True(run.IsPlaying);
        Assert.Equal((7, 1), (run.Seed, run.Depth));
        Assert.Equal(EndlessLevelGenerator.Title(7, 1), game.CurrentLevel.levelName);
        Assert.Equal(EndlessLevelGenerator.Title(7, 1), scene.Get<LevelBanner>().text.text);
        // The limit is 60 * 60 * 20 = 72,000 frames, twenty minutes of play. It keeps a player
        // that gets stuck from hanging the test: the loop ends and the depth check below fails
        // instead.
        for (int frame = 0; frame < 60 * 60 * 20 && run.Depth < 3; frame++)
            runner.Step();

        Assert.Equal(3, run.Depth);
        Assert.Equal(EndlessLevelGenerator.Title(7, 3), scene.Get<LevelBanner>().text.text);
        // The best depth is not stored on the frame the depth is reached but RecordDelayFrames
        // later, so the prefs can only be read after that wait, here with three frames to spare.
        for (int frame = 0; frame < EndlessRun.RecordDelayFrames + 3; frame++)
            runner.Step();
        Assert.Equal(LevelType.Basic, game.CurrentLevel.levelType);
        Assert.Equal(3, world.Prefs.GetInt(EndlessRun.BestKey));
        // Seed 7 is not the seed of 4 January 2027, which is 20270104, so depth 3 counts for the
        // overall best and leaves the day's best at 0.
        Assert.Equal(0, run.DailyBestDepth);
    }

    // Yesterday's best depth is no best of today's dungeon.
    [Fact]
    public void The_pause_menu_leads_into_the_days_dungeon_and_back_out_of_it()
    {
        (World world, SceneParts scene) = Build(null, new DateOnly(2027, 1, 4), yesterdaysBest: 9);
        EndlessRun run = scene.Get<EndlessParts>().Run!;
        EndlessMenuEntry entry = scene.Get<EndlessMenuParts>().Entry!;
        PauseMenu menu = scene.Get<PauseParts>().Menu;
        var runner = new HeadlessRunner(world);
        runner.Step();
        Assert.False(run.IsPlaying);
        Assert.Equal(EndlessMenuEntry.Enter, entry.label!.text);

        menu.Open();
        runner.Step();
        entry.Choose();
        // Choosing starts the run at depth 1, and that depth has to last through the record delay
        // before it shows up as the day's best.
        for (int frame = 0; frame < EndlessRun.RecordDelayFrames + 3; frame++)
            runner.Step();

        Assert.False(menu.IsPaused);
        Assert.Equal((20270104, 1), (run.Seed, run.Depth));
        Assert.Equal(1, run.DailyBestDepth);
        // The stored pair was (20270103, 9) before the run. Because the seed differs from today's,
        // the 9 is replaced by today's 1, although 1 is the smaller number.
        Assert.Equal((20270104, 1), (world.Prefs.GetInt(EndlessRun.DailySeedKey), world.Prefs.GetInt(EndlessRun.DailyBestKey)));
        Assert.Equal(EndlessMenuEntry.Leave, entry.label.text);

        menu.Open();
        entry.Choose();
        runner.Step();
        Assert.False(run.IsPlaying);
        Assert.Equal(1, scene.Get<GameManager>().DungeonPosition);
        // Out of the run the label offers the way in again, now with today's best of 1 filled in,
        // where at the start it was the plain text without a number.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, EndlessMenuEntry.EnterWithBest, 1), entry.label.text);
    }

    // The main dungeon's ending offers the way on: its second button leads into today's dungeon.
    [Fact]
    public void The_dungeons_ending_leads_into_the_days_endless_dungeon()
    {
        // The second dungeon holds a single level, so one LevelEnd finishes it and, once the
        // victory is skipped, brings up the dungeon's ending.
        var inputs = new SceneInputs(ShippedGame.Content, ShippedGame.Assets)
        {
            Dungeons = [TestLevels.Dungeon(0, null, TestScene.EmptyLevel), TestLevels.Dungeon(1, null, TestLevels.Level(31, LevelType.Basic, "#S..A#"))],
            Player = TestActors.Player(),
            Endless = new EndlessInputs(new ContentSource(ShippedContent.Root), null, new DateOnly(2027, 1, 4)),
        };
        var scene = new TestScene(inputs, tutorialDone: true);
        scene.Step();
        scene.Manager.LevelEnd();
        scene.Victory.Skip();
        DungeonEnding ending = scene.Parts.Get<DungeonEnding>();
        EndlessRun run = scene.Parts.Get<EndlessParts>().Run!;
        Assert.True(ending.IsShown);

        ending.GoEndless();
        scene.Step();

        Assert.False(ending.IsShown);
        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.True(run.IsPlaying);
        Assert.Equal((20270104, 1), (run.Seed, run.Depth));
    }

    [Fact]
    public void Over_a_won_levels_panel_the_entry_leaves_the_way_on_to_the_panel()
    {
        (World world, SceneParts scene) = Build(null, new DateOnly(2027, 1, 4));
        var runner = new HeadlessRunner(world);
        runner.Step();
        // The level is won before the pause menu opens, so the menu lies over the won level's
        // panel. Choosing the entry there must change nothing: no run starts and the game stays
        // paused.
        scene.Get<GameManager>().LevelEnd();
        PauseMenu menu = scene.Get<PauseParts>().Menu;

        menu.Open();
        scene.Get<EndlessMenuParts>().Entry!.Choose();
        runner.Step();

        Assert.False(scene.Get<EndlessParts>().Run!.IsPlaying);
        Assert.True(menu.IsPaused);
    }

    [Fact]
    public void The_days_seed_is_its_date()
    {
        // The date's digits are read as one number: 2027 * 10000 + 1 * 100 + 4 = 20270104. Month
        // and day take two places each, so that two dates cannot share a seed.
        Assert.Equal(20270104, EndlessRun.DailySeedOf(new DateOnly(2027, 1, 4)));
        Assert.Equal(19991231, EndlessRun.DailySeedOf(new DateOnly(1999, 12, 31)));
    }
}
