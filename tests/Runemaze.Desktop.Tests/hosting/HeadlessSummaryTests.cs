using System.Text.Json;

namespace Runemaze.Desktop.Tests;

// A headless run ends with one JSON line on standard output; --until stops it at a goal, and a run
// whose frame cap comes first says so in the line and in its exit code.
public sealed class HeadlessSummaryTests
{
    private static (int Exit, JsonElement Summary) Run(string dataDir, params string[] args)
    {
        Executable.Result result = Executable.Run(["--headless", "--seed", "5", "--data-dir", dataDir, .. args]);
        string line = Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        using JsonDocument json = JsonDocument.Parse(line);
        return (result.ExitCode, json.RootElement.Clone());
    }

    // From an empty data folder the built-in player finishes the tutorial and wins the main dungeon's
    // first level inside five minutes of play (it takes under a minute).
    [Fact]
    public void The_autoplay_reaches_its_goal_and_the_line_counts_what_the_events_show()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        (int exit, JsonElement summary) = Run(data, "--autoplay", "--until", "won:2", "--frames", "18000");

        Assert.Equal(0, exit);
        Assert.True(summary.GetProperty("reached").GetBoolean());
        Assert.Equal("won:2", summary.GetProperty("until").GetString());
        Assert.Equal(2, summary.GetProperty("levelsWon").GetInt32());
        List<string> events = EventLog.Read(data);
        // The tutorial's one level, then the main dungeon's first.
        Assert.Equal(1, events.Count(e => e.StartsWith("Level_Tutorial_Win", StringComparison.Ordinal)));
        Assert.Equal(1, events.Count(e => e.StartsWith("Level_Win", StringComparison.Ordinal)));
        Assert.Equal((1, 1), (summary.GetProperty("dungeon").GetInt32(), summary.GetProperty("level").GetInt32()));
        int frames = summary.GetProperty("frames").GetInt32();
        Assert.Equal(frames / 60.0, summary.GetProperty("seconds").GetDouble(), 2);
        using JsonDocument prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        // The run stops on the second win's victory panel, before it pays in; the line counts that win's
        // coins as banked, the stored wallet does not have them yet.
        int stored = prefs.RootElement.GetProperty("coin").GetInt32();
        Assert.InRange(summary.GetProperty("coins").GetInt32(), stored + 1, int.MaxValue);
        foreach (string zero in (string[])["deaths", "gameOvers"])
            Assert.Equal(0, summary.GetProperty(zero).GetInt32());
        // The pilot shops with the coins of its first win and uses what it bought when chased.
        Assert.Equal(events.Count(e => e.StartsWith("Level_ShopBuyItem", StringComparison.Ordinal)), summary.GetProperty("abilitiesBought").GetInt32());
        Assert.Equal(events.Count(e => e.StartsWith("Level_ItemUse", StringComparison.Ordinal)), summary.GetProperty("abilitiesUsed").GetInt32());
        Assert.True(summary.GetProperty("updateMsPerFrame").GetDouble() > 0);
        Assert.InRange(summary.GetProperty("collections").GetInt32(), 0, int.MaxValue);
    }

    // With coins to spare the built-in player walks to the stalls and buys: ten minutes of play from a
    // wallet of 5,000 coins, the tutorial done.
    [Fact]
    public void A_rich_wallet_sends_the_autoplay_shopping()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"tutorial": 1, "coin": 5000}""");

        (int exit, JsonElement summary) = Run(data, "--autoplay", "--until", "frames:36000");

        Assert.Equal(0, exit);
        int bought = summary.GetProperty("abilitiesBought").GetInt32();
        Assert.True(bought > 0, "the pilot bought nothing with 5,000 coins");
        Assert.Equal(bought, EventLog.Read(data).Count(e => e.StartsWith("Level_ShopBuyItem", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("won:1", 60, 1, false)]
    [InlineData("frames:30", 60, 0, true)]
    [InlineData("frames:90", 60, 1, false)]
    [InlineData(null, 45, 0, null)]
    public void A_frame_cap_that_comes_first_exits_1(string? goal, int cap, int exit, bool? reached)
    {
        using var folder = new TempFolder();
        string[] args = goal is null ? ["--frames", $"{cap}"] : ["--until", goal, "--frames", $"{cap}"];
        (int code, JsonElement summary) = Run(folder.File("data"), args);

        Assert.Equal(exit, code);
        Assert.Equal(goal == "frames:30" ? 30 : cap, summary.GetProperty("frames").GetInt32());
        Assert.Equal(reached, summary.TryGetProperty("reached", out JsonElement r) ? r.GetBoolean() : null);
    }
}
