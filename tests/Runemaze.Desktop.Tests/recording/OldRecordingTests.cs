namespace Runemaze.Desktop.Tests;

// A recording made in the window by keys before presses became game actions (walking, Esc into the
// pause menu and its question, F1, Tab, the ability keys, Enter and Space on the tutorial's dialogs)
// still replays to the summary and events it gave then.
public sealed class OldRecordingTests
{
    private const string Summary =
        "{\"frames\":7458,\"seconds\":27.656,\"dungeon\":0,\"level\":0,\"levelsWon\":0,\"deaths\":0,\"gameOvers\":0,\"coins\":0,\"abilitiesBought\":0,\"abilitiesUsed\":0}";

    [Fact]
    public void A_recording_by_keys_from_before_game_actions_replays_to_its_summary()
    {
        using var folder = new TempFolder();
        string data = folder.File("replayed");
        string file = Path.Combine(AppContext.BaseDirectory, "recordings", "keys-before-actions.rec");

        Executable.Result replay = Executable.Run(["--headless", "--replay", file, "--data-dir", data], timeoutSeconds: 120);

        Assert.True(replay.ExitCode == 0, replay.Error);
        var summary = System.Text.Json.Nodes.JsonNode.Parse(replay.Output)!.AsObject();
        summary.Remove("updateMsPerFrame");
        summary.Remove("allocatedBytesPerFrame");
        summary.Remove("collections");
        // The line has listed each won level's time since; this run won none.
        Assert.Empty(summary["levelTimes"]!.AsArray());
        summary.Remove("levelTimes");
        Assert.Equal(Summary, summary.ToJsonString());
        Assert.Equal(["Dungeon_Start DungeonIndex=0", "Level_Tutorial_Start LevelIndex=0"], EventLog.Read(data));
    }
}
