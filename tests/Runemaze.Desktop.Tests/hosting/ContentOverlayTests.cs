/*
 * Runs the game's executable against a content folder written into a temp directory, and judges it
 * by exit code, printed text and the event log. WriteOverlay prepares the folder for the launch
 * test and the validate test; the refusal test passes a path that was never created. The validate
 * test then overwrites the dungeon list in place, so its passing runs have to come before the
 * broken one.
 */
using System.Text.Json.Nodes;

namespace Runemaze.Desktop.Tests;

// A level author's folder beside the game: a level of its own and a dungeons.json that plays it,
// drawn with the shipped tilesets. The run plays the author's dungeon and level.
public sealed class ContentOverlayTests
{
    private static string Shipped(string relative) => Path.Combine(AppContext.BaseDirectory, "content", relative);

    /// <summary>
    /// Copies the shipped first level and changes just its levelIndex, so the level stays playable
    /// while the number 77 in the event log tells it from the shipped one.
    /// </summary>
    private static void WriteOverlay(string folder)
    {
        JsonNode map = JsonNode.Parse(File.ReadAllText(Shipped("levels/level-1.tmj")))!;
        foreach (JsonNode? property in map["properties"]!.AsArray())
        {
            if ((string?)property!["name"] == "levelIndex")
                property["value"] = 77;
        }
        Directory.CreateDirectory(Path.Combine(folder, "levels"));
        Directory.CreateDirectory(Path.Combine(folder, "data"));
        File.WriteAllText(Path.Combine(folder, "levels", "author-1.tmj"), map.ToJsonString());
        // Dungeon 71 also names level-2.tmj, which this folder does not hold, so validation can
        // pass only if level names are looked up in the shipped content too.
        File.WriteAllText(Path.Combine(folder, "data", "dungeons.json"), """
            { "dungeons": [
              { "dungeonIndex": 70, "name": "Author's first", "levels": ["author-1.tmj"] },
              { "dungeonIndex": 71, "name": "Author's halls", "levels": ["author-1.tmj", "level-2.tmj"] }
            ] }
            """);
    }

    [Fact]
    public void A_launch_with_an_overlay_folder_plays_its_levels_and_data()
    {
        using var folder = new TempFolder();
        string overlay = folder.File("my-levels");
        WriteOverlay(overlay);
        string data = folder.File("data");

        Executable.Result result = Executable.Run(["--headless", "--frames", "30", "--data-dir", data, "--content-overlay", overlay]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        // A content complaint on standard error fails the test even when the run exits with 0.
        Assert.DoesNotContain("content:", result.Error, StringComparison.Ordinal);
        // The whole log is compared, in order: the overlay's first dungeon opens, then its level,
        // and no other event may appear within the 30 frames.
        Assert.Equal(["Dungeon_Start DungeonIndex=70", "Level_Start LevelIndex=77"], EventLog.Read(data));
    }

    [Fact]
    public void An_overlay_that_is_no_folder_is_refused_in_one_line()
    {
        using var folder = new TempFolder();
        Executable.Result result = Executable.Run(["--headless", "--data-dir", folder.File("data"), "--content-overlay", folder.File("missing")]);

        Assert.Equal(2, result.ExitCode);
        // Dropping empty entries allows for the trailing newline; a second line, such as a stack
        // trace, would fail here.
        string line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("--content-overlay expects a content folder", line, StringComparison.Ordinal);
    }

    [Fact]
    public void Validate_checks_an_overlay_with_the_shipped_content_as_the_game_reads_them()
    {
        using var folder = new TempFolder();
        string overlay = folder.File("my-levels");
        WriteOverlay(overlay);
        string level = Path.Combine(overlay, "levels", "author-1.tmj");

        Executable.Result all = Executable.Run(["validate", "--content-overlay", overlay], Executable.WithoutDisplay());
        // Naming a file narrows the check to it, hence the count of 1 below.
        Executable.Result one = Executable.Run(["validate", "--content-overlay", overlay, level], Executable.WithoutDisplay());
        Assert.True(all.ExitCode == 0, $"exit {all.ExitCode}: {all.Output}{all.Error}");
        Assert.True(one.ExitCode == 0, $"exit {one.ExitCode}: {one.Output}{one.Error}");
        Assert.Equal("checked 1 file: no problems", one.Output.Trim());

        // The level file stays; the list now names one found nowhere, which exits with 1, unlike
        // the 2 of a refused argument.
        File.WriteAllText(Path.Combine(overlay, "data", "dungeons.json"), """{ "dungeons": [ { "dungeonIndex": 70, "name": "Author", "levels": ["gone.tmj"] } ] }""");
        Executable.Result broken = Executable.Run(["validate", "--content-overlay", overlay], Executable.WithoutDisplay());
        Assert.Equal(1, broken.ExitCode);
        Assert.Contains("data/dungeons.json: $.dungeons[0].levels[0]: level file \"levels/gone.tmj\" not found", broken.Output, StringComparison.Ordinal);
    }
}
