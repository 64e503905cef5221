/*
 * Runs the validate command with no display and checks its exit code and printed text. The first
 * test passes no paths and expects only the summary line; the second builds a small content tree
 * in a temporary folder, passes one intact and one altered level by path, and expects only the
 * altered one to be reported.
 */
namespace Runemaze.Desktop.Tests;

public sealed class ValidateCommandTests
{
    [Fact]
    public void The_shipped_content_is_clean_and_exits_0()
    {
        Executable.Result result = Executable.Run(["validate"], Executable.WithoutDisplay());

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Output}{result.Error}");
        // The pattern is anchored at both ends, so a problem line printed before the summary fails
        // the match.
        Assert.Matches(@"^checked \d+ files: no problems$", result.Output.Trim());
    }

    [Fact]
    public void A_broken_level_prints_its_problem_and_the_summary_and_exits_1()
    {
        using var folder = new TempFolder();
        string content = Path.Combine(AppContext.BaseDirectory, "content");
        string shipped = Path.Combine(content, "levels", "level-1.tmj");
        // Levels name their tileset as ../tilesets/dungeon.tsj, so the copies keep that layout.
        Directory.CreateDirectory(folder.File("levels"));
        Directory.CreateDirectory(folder.File("tilesets"));
        foreach (string file in Directory.GetFiles(Path.Combine(content, "tilesets")))
            File.Copy(file, Path.Combine(folder.File("tilesets"), Path.GetFileName(file)));
        string good = Path.Combine(folder.File("levels"), "good.tmj");
        string broken = Path.Combine(folder.File("levels"), "broken.tmj");
        File.Copy(shipped, good);
        // The altar loses its class, so the level has none.
        File.WriteAllText(broken, File.ReadAllText(shipped).Replace("\"type\": \"altar\"", "\"type\": \"\"", StringComparison.Ordinal));

        Executable.Result result = Executable.Run(["validate", good, broken], Executable.WithoutDisplay());

        Assert.Equal(1, result.ExitCode);
        string[] lines = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(lines, l => l.Contains("broken.tmj", StringComparison.Ordinal) && l.Contains("altar", StringComparison.Ordinal));
        // The intact copy sits beside the broken one, so this shows the problem is pinned to the
        // right file.
        Assert.DoesNotContain(lines, l => l.Contains("good.tmj", StringComparison.Ordinal));
        // The summary has to be the last non-empty line; the number of problems is left open, so
        // one fault may be reported as several.
        Assert.Matches(@"^checked 2 files: \d+ problems?$", lines[^1]);
    }
}
