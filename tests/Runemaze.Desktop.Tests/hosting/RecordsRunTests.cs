/*
 * Plays headless runs through the real executable and compares the JSON summary on standard output
 * with the records.json and prefs.json left in the data folder. Summary and Records each return a
 * detached piece of JSON for the assertions. The main test makes two runs on one data folder, and
 * their order matters: the practice run adds to the records that the first run wrote.
 */
using System.Text.Json;

namespace Runemaze.Desktop.Tests;

// Records as a headless run leaves them, and practice from the command line.
public sealed class RecordsRunTests
{
    /// <summary>
    /// Checks the exit code first, so a failed run shows its error text rather than a parse
    /// failure. Standard output must hold exactly one non-empty line.
    /// </summary>
    private static JsonElement Summary(Executable.Result result)
    {
        Assert.True(result.ExitCode == 0, result.Error);
        using JsonDocument json = JsonDocument.Parse(Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // The clone outlives the document, which is disposed on return; reading an uncloned
        // element afterwards would throw.
        return json.RootElement.Clone();
    }

    private static JsonElement Records(string data)
    {
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "records.json")));
        return json.RootElement.GetProperty("levels").Clone();
    }

    [Fact]
    public void Three_wins_write_three_records_and_practice_adds_to_one_without_touching_the_wallet_or_prefs()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        JsonElement first = Summary(Executable.Run(["--headless", "--autoplay", "--seed", "1", "--until", "won:3", "--data-dir", data], timeoutSeconds: 240));

        // The tutorial's level, then the main dungeon's first two; each with its time in the line too.
        JsonElement records = Records(data);
        // Sequence equality checks order as well as content, so the levels must stand in the file
        // in the order they were won.
        Assert.Equal(["0:1", "1:1", "1:2"], records.EnumerateObject().Select(static p => p.Name));
        Assert.Equal(["0:1", "1:1", "1:2"], first.GetProperty("levelTimes").EnumerateArray().Select(static t => t.GetProperty("level").GetString()));
        foreach (JsonProperty level in records.EnumerateObject())
        {
            Assert.Equal(1, level.Value.GetProperty("wins").GetInt32());
            Assert.True(level.Value.TryGetProperty("ghost", out _));
        }
        // Entry 2 is level 1:2. With one win its best time is that run's time, compared to three
        // decimals.
        Assert.Equal(first.GetProperty("levelTimes")[2].GetProperty("seconds").GetDouble(), records.GetProperty("1:2").GetProperty("bestSeconds").GetDouble(), 3);

        // Read between the two runs, since the comparison after practice needs the text as it was
        // before.
        string prefs = File.ReadAllText(Path.Combine(data, "prefs.json"));
        JsonElement practice = Summary(Executable.Run(["--headless", "--autoplay", "--seed", "2", "--practice", "1", "--until", "won:1", "--data-dir", data], timeoutSeconds: 240));

        Assert.Equal(["1:1"], practice.GetProperty("levelTimes").EnumerateArray().Select(static t => t.GetProperty("level").GetString()));
        // One win from the first run plus one from practice makes 2.
        Assert.Equal(2, Records(data).GetProperty("1:1").GetProperty("wins").GetInt32());
        Assert.Equal(prefs, File.ReadAllText(Path.Combine(data, "prefs.json")));
        Assert.Equal(JsonDocument.Parse(prefs).RootElement.GetProperty("coin").GetInt32(), practice.GetProperty("coins").GetInt32());
    }

    [Theory]
    [InlineData("14", "--practice 14: the main dungeon has levels 1 to 13")]
    [InlineData("0", "--practice expects a level of the main dungeon, a whole number from 1 to 999, not '0'")]
    public void A_level_the_dungeon_lacks_is_one_line_and_exit_2(string level, string message)
    {
        using var folder = new TempFolder();
        Executable.Result result = Executable.Run(["--headless", "--practice", level, "--data-dir", folder.File("data")]);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains(message, result.Error, StringComparison.Ordinal);
        Assert.Empty(result.Output);
    }
}
