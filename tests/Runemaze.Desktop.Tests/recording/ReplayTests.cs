using System.Text.Json;
using System.Text.Json.Nodes;

namespace Runemaze.Desktop.Tests;

// A recorded run played back gives the same run: the same events file, the same preferences file
// and the same summary (all but the two figures of what the frames cost on this machine).
public sealed class ReplayTests
{
    private static readonly string[] CostFields = ["updateMsPerFrame", "allocatedBytesPerFrame", "collections"];

    /// <summary>
    /// Accepts only a run that exited with 0 and printed exactly one non-empty line, then returns
    /// that line's JSON without the cost figures, so two summaries can be compared as plain
    /// strings.
    /// </summary>
    private static string Summary(Executable.Result result)
    {
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        JsonObject summary = JsonNode.Parse(Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)))!.AsObject();
        // Remove returns false for a missing key, so this also checks that both figures were
        // reported.
        foreach (string cost in CostFields)
            Assert.True(summary.Remove(cost), $"no {cost} in {summary}");
        return summary.ToJsonString();
    }

    private static void AssertSameFiles(string recorded, string replayed)
    {
        foreach (string file in (string[])["events.jsonl", "prefs.json"])
            Assert.Equal(File.ReadAllBytes(Path.Combine(recorded, file)), File.ReadAllBytes(Path.Combine(replayed, file)));
    }

    [Fact]
    public void A_recorded_headless_run_replays_to_the_same_summary_events_and_preferences()
    {
        using var folder = new TempFolder();
        string recorded = folder.File("recorded");
        string replayed = folder.File("replayed");
        string file = folder.File("run.rec");
        // The run starts from a wallet the player already had; the recording carries it to the replay.
        Directory.CreateDirectory(recorded);
        File.WriteAllText(Path.Combine(recorded, "prefs.json"), "{\"coin\": 7}");

        string original = Summary(Executable.Run(["--headless", "--autoplay", "--seed", "5", "--until", "won:2", "--data-dir", recorded, "--record", file]));
        // No seed, autoplay or stopping point is given here, so the replay has to get them from
        // the recording.
        string replay = Summary(Executable.Run(["--headless", "--replay", file, "--data-dir", replayed]));

        Assert.Equal(original, replay);
        Assert.Contains("\"levelsWon\":2", replay);
        AssertSameFiles(recorded, replayed);
        using JsonDocument prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(replayed, "prefs.json")));
        // More than the starting 7 shows both that the wallet reached the replay, whose folder had
        // no preferences of its own, and that coins were earned on top.
        Assert.True(prefs.RootElement.GetProperty("coin").GetInt32() > 7);

        // A second replay into the same folder starts it afresh, so it ends the same again.
        Assert.Equal(original, Summary(Executable.Run(["--headless", "--replay", file, "--data-dir", replayed])));
        AssertSameFiles(recorded, replayed);
    }

    // The endless dungeon's levels are made on a thread of their own while play goes on: the replay
    // must meet the same levels at the same frames however fast that thread ran each time.
    [Fact]
    public void A_recorded_endless_run_replays_to_the_same_summary_events_and_preferences()
    {
        using var folder = new TempFolder();
        string recorded = folder.File("recorded");
        string replayed = folder.File("replayed");
        string file = folder.File("run.rec");

        string original = Summary(Executable.Run(["--headless", "--autoplay", "--seed", "3", "--endless", "7", "--until", "won:3", "--data-dir", recorded, "--record", file], timeoutSeconds: 300));
        string replay = Summary(Executable.Run(["--headless", "--replay", file, "--data-dir", replayed], timeoutSeconds: 300));

        Assert.Equal(original, replay);
        Assert.Contains("\"levelsWon\":3", replay);
        Assert.Contains("\"dungeon\":100", replay);
        AssertSameFiles(recorded, replayed);
        using JsonDocument prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(replayed, "prefs.json")));
        Assert.True(prefs.RootElement.GetProperty("endlessBest").GetInt32() >= 3);
    }

    // A replay starts its folder afresh, so it never plays in a folder holding a player's data; and
    // it plays only on the content it was recorded on, since other levels would make another run.
    [Fact]
    public void A_replay_refuses_a_players_folder_and_other_content_in_one_line()
    {
        using var folder = new TempFolder();
        string recorded = folder.File("recorded");
        string overlay = folder.File("overlay");
        string file = folder.File("run.rec");
        Directory.CreateDirectory(Path.Combine(overlay, "levels"));
        Summary(Executable.Run(["--headless", "--autoplay", "--seed", "5", "--until", "won:1", "--data-dir", recorded, "--record", file, "--content-overlay", overlay]));
        byte[] prefs = File.ReadAllBytes(Path.Combine(recorded, "prefs.json"));
        byte[] events = File.ReadAllBytes(Path.Combine(recorded, "events.jsonl"));

        Executable.Result intoPlayer = Executable.Run(["--headless", "--replay", file, "--data-dir", recorded]);
        Assert.Equal(2, intoPlayer.ExitCode);
        Assert.StartsWith($"runemaze: cannot replay in {recorded}: it holds files of its own", Assert.Single(intoPlayer.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(prefs, File.ReadAllBytes(Path.Combine(recorded, "prefs.json")));
        Assert.Equal(events, File.ReadAllBytes(Path.Combine(recorded, "events.jsonl")));

        // The same level, byte for byte, in the overlay changes nothing; an edited one does.
        string level = File.ReadAllText(Path.Combine(Executable.ContentPath, "levels", "level-1.tmj"));
        File.WriteAllText(Path.Combine(overlay, "levels", "level-1.tmj"), level);
        Summary(Executable.Run(["--headless", "--replay", file, "--data-dir", folder.File("same")]));
        File.WriteAllText(Path.Combine(overlay, "levels", "level-1.tmj"), level.Replace("\"First Steps\"", "\"First Step\"", StringComparison.Ordinal));
        Executable.Result changed = Executable.Run(["--headless", "--replay", file, "--data-dir", folder.File("changed")]);
        Assert.Equal(2, changed.ExitCode);
        Assert.Equal($"runemaze: cannot replay: {file} was recorded on other content (its levels, data or interface files differ from the ones here), so it would not play the same", changed.Error.Trim());
    }

    [Fact]
    public void A_headless_recording_replays_the_same_in_the_window()
    {
        Executable.RequireDisplay();
        using var folder = new TempFolder();
        string recorded = folder.File("recorded");
        string replayed = folder.File("replayed");
        string file = folder.File("run.rec");

        string original = Summary(Executable.Run(["--headless", "--autoplay", "--seed", "5", "--until", "frames:400", "--data-dir", recorded, "--record", file]));
        string replay = Summary(Executable.Run(["--replay", file, "--data-dir", replayed]));

        Assert.Equal(original, replay);
        Assert.Equal(File.ReadAllBytes(Path.Combine(recorded, "events.jsonl")), File.ReadAllBytes(Path.Combine(replayed, "events.jsonl")));
    }

    [Fact]
    public void Every_window_run_records_into_the_data_folder_keeping_the_one_before()
    {
        Executable.RequireDisplay();
        using var folder = new TempFolder();
        string data = folder.File("data");
        string[] window = ["--autoplay", "--seed", "5", "--data-dir", data, "--window", "640x480", "--screenshot", folder.File("shot.png"), "--after", "240"];

        Assert.Equal(0, Executable.Run(window).ExitCode);
        // Read before the second run, which leaves this recording under last-run.prev.rec; the
        // events are kept in memory for the same reason.
        byte[] first = File.ReadAllBytes(Path.Combine(data, "last-run.rec"));
        List<string> firstEvents = EventLog.Read(data);
        Assert.Equal(0, Executable.Run(window).ExitCode);
        Assert.Equal(first, File.ReadAllBytes(Path.Combine(data, "last-run.prev.rec")));

        string replayed = folder.File("replayed");
        Executable.Result replay = Executable.Run(["--headless", "--replay", Path.Combine(data, "last-run.prev.rec"), "--data-dir", replayed]);
        Assert.True(replay.ExitCode == 0, replay.Error);
        Assert.Equal(firstEvents, EventLog.Read(replayed));
        using JsonDocument summary = JsonDocument.Parse(replay.Output);
        // The screenshot was asked for after 240 frames, so a replay with fewer would have stopped
        // short of the recorded run.
        Assert.True(summary.RootElement.GetProperty("frames").GetInt32() >= 240, replay.Output);
    }
}
