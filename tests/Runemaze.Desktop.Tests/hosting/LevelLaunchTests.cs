/*
 * Launches the game with one author's map and checks which map plays, what the run leaves on disk
 * and how bad launches are refused. WriteLevel builds the map every test starts from, in a
 * temporary folder that goes away with the test. Two tests start the real executable headless and
 * judge it by exit code, error output, event log and prefs.json; the refusal test calls
 * LaunchCommand in-process instead, so it needs no data folder.
 */
using System.Text.Json.Nodes;

namespace Runemaze.Desktop.Tests;

// --level plays one map alone: an author's map from their own folder, with that folder's data and
// the shipped tileset, the tutorial skipped even on a fresh data folder, and a won level started over.
public sealed class LevelLaunchTests
{
    private static string Shipped(string relative) => Path.Combine(AppContext.BaseDirectory, "content", relative);

    /// <summary>
    /// Copies the shipped first level under a new file name and sets its levelIndex to 77, the
    /// number the event log assertions look for. If the map had no levelIndex property, nothing
    /// would be changed and those assertions would fail.
    /// </summary>
    private static string WriteLevel(string overlay)
    {
        JsonNode map = JsonNode.Parse(File.ReadAllText(Shipped("levels/level-1.tmj")))!;
        foreach (JsonNode? property in map["properties"]!.AsArray())
        {
            if ((string?)property!["name"] == "levelIndex")
                property["value"] = 77;
        }
        // The parent folder must be called levels: the refusal test copies this same map beside it
        // as loose.tmj and expects that copy to be turned down.
        string level = Path.Combine(overlay, "levels", "author-1.tmj");
        Directory.CreateDirectory(Path.GetDirectoryName(level)!);
        File.WriteAllText(level, map.ToJsonString());
        return level;
    }

    [Fact]
    public void A_map_in_an_overlay_plays_alone_and_starts_over_when_won()
    {
        using var folder = new TempFolder();
        string level = WriteLevel(folder.File("my-levels"));
        string data = folder.File("data");

        // Waiting for two wins makes the run go on past the first one, so the log shows which
        // level follows it.
        Executable.Result result = Executable.Run(["--headless", "--autoplay", "--until", "won:2", "--data-dir", data, "--level", level]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        List<string> events = EventLog.Read(data);
        // Assert.All also passes on an empty sequence; the count of two wins below proves that
        // there were events to check.
        Assert.All(events.Where(e => e.StartsWith("Level_Start", StringComparison.Ordinal) || e.StartsWith("Level_Win", StringComparison.Ordinal)), e => Assert.EndsWith(" LevelIndex=77", e, StringComparison.Ordinal));
        Assert.Equal(2, events.Count(e => e == "Level_Win LevelIndex=77"));
        Assert.DoesNotContain(events, e => e.Contains("Tutorial", StringComparison.Ordinal));
        Assert.DoesNotContain("\"tutorial\"", File.ReadAllText(Path.Combine(data, "prefs.json")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_map_outside_a_levels_folder_or_with_a_recording_is_refused_in_one_line()
    {
        using var folder = new TempFolder();
        string level = WriteLevel(folder.File("my-levels"));
        string loose = folder.File("loose.tmj");
        File.Copy(level, loose);

        foreach ((string[] args, string expected) in new (string[], string)[]
        {
            (["--level", loose], "which is not in a folder named levels"),
            (["--level", level, "--record", folder.File("run.rec")], "--record cannot be combined with --level"),
            (["--level", level, "--replay", folder.File("run.rec")], "--replay cannot be combined with --level"),
        })
        {
            var error = new StringWriter();
            // The launch delegate throws, so exit code 2 with a single error line shows that the
            // arguments were refused before any launch.
            int code = new LaunchCommand(_ => throw new InvalidOperationException("must not launch")).Invoke(args, error);
            Assert.Equal(2, code);
            Assert.Contains(expected, Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_map_that_another_folder_shadows_is_one_problem_line_and_exit_1()
    {
        using var folder = new TempFolder();
        string level = WriteLevel(folder.File("mine"));
        string first = folder.File("first");
        // Gives both overlays the same relative path, levels/author-1.tmj. The run names the copy
        // in mine, yet first holds one too, and that clash is what must be reported.
        WriteLevel(first);

        string mine = folder.File("mine");
        Executable.Result result = Executable.Run(["--headless", "--frames", "5", "--data-dir", folder.File("data"), "--content-overlay", first, "--content-overlay", mine, "--level", level]);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("which would play instead; rename this map", result.Error, StringComparison.Ordinal);
    }
}
