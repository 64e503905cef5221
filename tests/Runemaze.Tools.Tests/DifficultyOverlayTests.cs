/*
 * Builds a temporary overlay holding one renamed copy of a shipped level, runs the difficulty
 * command over it with page writing off, and reads the table from the captured output. The page's
 * text is taken before the run and compared after it, and the overlay folder is deleted whatever
 * the outcome.
 */
using System.Text.Json.Nodes;

namespace Runemaze.Tools.Tests;

// An author sees how the built-in player fares on their level, beside the shipped levels' rows,
// and the shipped difficulty page is left alone.
public sealed class DifficultyOverlayTests
{
    [Fact]
    public void An_overlay_level_gets_its_row_beside_the_shipped_ones()
    {
        string overlay = Path.Combine(Path.GetTempPath(), "runemaze-difficulty-" + Guid.NewGuid().ToString("N"));
        try
        {
            JsonNode map = JsonNode.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.ContentDir(), "levels", "level-1.tmj")))!;
            foreach (JsonNode? property in map["properties"]!.AsArray())
            {
                // The new name shows that the row's title is read from the overlay's map, since
                // everything else is the same as in level-1.
                if ((string?)property!["name"] == "levelName")
                    property["value"] = "Author Test";
            }
            Directory.CreateDirectory(Path.Combine(overlay, "levels"));
            File.WriteAllText(Path.Combine(overlay, "levels", "author-1.tmj"), map.ToJsonString());
            string before = File.ReadAllText(RepositoryPaths.DifficultyPage());
            var output = new StringWriter();

            int code = DifficultyCommand.Run(null, 1, [overlay], [], writePage: false, output);

            Assert.Equal(0, code);
            string[] rows = output.ToString().Split('\n');
            Assert.Contains(rows, r => r.StartsWith("| level-1 | First Steps | ", StringComparison.Ordinal));
            // Single fails on a missing row and on a doubled one, then hands the row to the
            // pattern. The counts and seconds may vary, but the fifth column must be 0 or 1 and
            // the sixth exactly 0.
            Assert.Matches(@"^\| author-1 \| Author Test \| \d+ \| \d+ \| [01] \| 0 \| \d+ s \|$", Assert.Single(rows, r => r.StartsWith("| author-1 ", StringComparison.Ordinal)));
            Assert.Equal(before, File.ReadAllText(RepositoryPaths.DifficultyPage()));
        }
        finally
        {
            Directory.Delete(overlay, recursive: true);
        }
    }
}
