using Runemaze.Platform;

namespace Runemaze.Game.Tests;

// The records as play fills them: one per win, timed from the start trigger, and the ghost of the best run.
public sealed class RecordsInPlayTests
{
    private static TestScene Corridor(params Template<Level>[] more) =>
        TestScene.Regular(TestLevels.Dungeon(1, null, [TestLevels.Level(1, LevelType.Basic, "#S.........A#"), .. more]));

    private static RecordsParts Records(TestScene scene) => scene.Parts.Get<RecordsParts>();

    // Past the spawn's hold, the level woken as the start trigger does, then walking right for a while.
    private static List<Vec2> WalkRight(TestScene scene, int frames)
    {
        scene.Step(70);
        scene.Level.ActivateLevel();
        scene.Steer(new Vec2(1f, 0f));
        var path = new List<Vec2>();
        for (int i = 0; i < frames; i++)
        {
            scene.Step();
            path.Add(scene.Player.Entity.Position2D);
        }
        scene.Steer(Vec2.Zero);
        return path;
    }

    [Fact]
    public void A_win_is_recorded_once_timed_from_the_start_trigger_with_its_deaths_and_coins()
    {
        TestScene scene = Corridor(TestLevels.Level(2, LevelType.Basic, "#S..A#"));
        scene.Step();
        scene.Manager.RestartLevel();
        scene.Step(200);
        WalkRight(scene, 30);
        scene.Player.CoinCounter.TakeCoin();
        scene.Manager.LevelEnd();
        // The altar (the player walks on to it), its glow and the panel after it do not count again.
        scene.Step(120);
        scene.Victory.Skip();
        scene.Step(30);

        LevelRecord record = Records(scene).Book.Find("1:1")!;
        Assert.Equal(1, record.Wins);
        Assert.Equal(0.5f, record.BestSeconds!.Value, 0.02f);
        Assert.Equal(1, record.BestCoins);
        Assert.False(record.WonWithoutDeath);
        Assert.Equal(0, Records(scene).Book.Find("1:2")!.Wins);
        Assert.True(Records(scene).Book.IsReached("1:2"));
    }

    [Fact]
    public void The_ghost_of_the_best_run_walks_in_step_with_the_level_clock_and_the_switch_hides_it()
    {
        TestScene scene = Corridor();
        scene.Step();
        GhostRunner ghost = Records(scene).Ghost;
        Assert.False(ghost.IsVisible);
        List<Vec2> first = WalkRight(scene, 40);
        scene.Manager.LevelEnd();

        scene.Manager.StartPractice(1);
        // It waits on its first place until the start trigger, then walks the first run frame by frame.
        scene.Step(70);
        Assert.True(ghost.IsVisible);
        Assert.Equal(first[0].X, ghost.figure.Position.X, 0.01f);
        scene.Level.ActivateLevel();
        for (int i = 0; i < 40; i++)
        {
            scene.Step();
            Assert.Equal(first[i].X, ghost.figure.Position.X, 0.01f);
            Assert.Equal(first[i].Y, ghost.figure.Position.Y, 0.01f);
        }

        SlideToggle toggle = scene.Parts.Get<SettingsParts>().Panel.panel.visualTree.Q<SlideToggle>("ghost")!;
        Assert.True(toggle.value);
        toggle.value = false;
        scene.Step();
        Assert.False(ghost.IsVisible);
        Assert.Equal(0, scene.World.Prefs.GetInt(GhostRunner.SettingKey, 1));
    }

    [Fact]
    public void A_ghost_from_a_changed_level_is_dropped_and_the_next_win_replaces_it()
    {
        TestScene scene = Corridor();
        RecordBook book = Records(scene).Book;
        book.RecordWin("1:1", new LevelRun(1f, 0, 0, 0), new GhostPath("an older version", 1f, [0], [0], [false]));
        scene.Step();

        Assert.Null(Records(scene).Ghost.Path);
        Assert.False(Records(scene).Ghost.IsVisible);

        WalkRight(scene, 120);
        scene.Manager.LevelEnd();

        GhostPath kept = book.Find("1:1")!.Ghost!;
        Assert.Equal(scene.Level.contentDigest, kept.Digest);
        Assert.Equal(2f, kept.Seconds, 0.05f);
        Assert.Equal(1f, book.Find("1:1")!.BestSeconds);
    }

    [Fact]
    public void The_banner_shows_the_best_time_and_the_victory_panel_this_run_beside_it()
    {
        TestScene scene = Corridor(TestLevels.Level(2, LevelType.Basic, "#S..A#"));
        Records(scene).Book.RecordWin("1:1", new LevelRun(0.25f, 0, 0, 0), null);
        scene.Step();
        RecordLinesInstaller.Lines lines = scene.Parts.Get<RecordLinesInstaller.Lines>();
        // The test levels have no name, so the banner is shown as a named level would show it.
        scene.Parts.Get<LevelBanner>().Show("Corridor");

        Assert.Equal("Best 0:00.25", lines.Banner!.text.text);
        WalkRight(scene, 30);
        scene.Manager.LevelEnd();
        scene.Victory.OpenVictoryPanel();

        Assert.Equal("Time 0:00.50   Best 0:00.25", lines.Victory.text.text);
        Assert.True(scene.RewardButton.Entity.ActiveSelf);
    }

    [Fact]
    public void The_ending_sets_the_pass_against_the_best_times_and_practice_wins_stay_out_of_it()
    {
        TestScene scene = Corridor(TestLevels.Level(2, LevelType.Basic, "#S.........A#"));
        RunRecorder recorder = Records(scene).Recorder;
        var wins = new List<(string Key, float Seconds, bool Practice)>();
        recorder.Won += (key, win) => wins.Add((key, win.Run.Seconds, scene.Manager.InPractice));
        scene.Step();
        WalkRight(scene, 30);
        scene.Manager.LevelEnd();
        scene.Victory.Skip();

        // A faster practice win in between counts for its level's record only.
        scene.Manager.StartPractice(1);
        WalkRight(scene, 12);
        scene.Manager.LevelEnd();
        scene.Manager.LeavePractice();

        WalkRight(scene, 60);
        scene.Manager.LevelEnd();
        scene.Victory.Skip();

        Assert.True(scene.Parts.Get<DungeonEnding>().IsShown);
        Assert.Equal([("1:1", false), ("1:1", true), ("1:2", false)], wins.Select(static w => (w.Key, w.Practice)));
        float pass = wins[0].Seconds + wins[2].Seconds;
        float best = wins[1].Seconds + wins[2].Seconds;
        Assert.True(wins[1].Seconds < wins[0].Seconds);
        DungeonEnding ending = scene.Parts.Get<DungeonEnding>();
        Assert.Equal(EndingRecordLine.Line(2, pass, best), ending.RowValue(EndingRecordLine.Label));
        Assert.Equal("0:01.50 (best 0:01.00)", EndingRecordLine.Line(2, 1.5f, 1f));
        // The practice wins are no part of the run's own tally either.
        Assert.Equal("2", ending.RowValue(DungeonEnding.LevelsRow));
        Assert.Equal("0", ending.RowValue(DungeonEnding.DeathsRow));

        // Its Practice button starts the dungeon over, as Play again does, with the level select over it.
        ending.screen.Buttons.Single(b => b.GetComponentInChildren<Text>()!.text == RecordLinesInstaller.PracticeButton).Press();
        Assert.False(ending.IsShown);
        Assert.True(scene.Parts.Get<LevelSelectParts>().Screen.IsOpen);
        Assert.Equal(1, scene.Level.levelIndex);
        Assert.Equal([1, 2], scene.Parts.Get<LevelSelectParts>().Screen.Listed);
    }
}
