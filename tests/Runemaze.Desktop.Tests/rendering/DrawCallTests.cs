using System.Globalization;
using System.Text.RegularExpressions;

namespace Runemaze.Desktop.Tests;

// All the art shares one texture and what lies outside the view is left out, so a frame of a full
// level (every open cell holding a coin or a crystal, the enemies about, the HUD over it) at
// 1920 x 1080 takes at most three draw calls: the world, the HUD and an open screen.
public sealed partial class DrawCallTests
{
    [GeneratedRegex(@"draw calls per frame [0-9.]+ on average, (\d+) at most")]
    private static partial Regex MostDrawCalls();

    [Theory]
    [InlineData("tutorial-1.tmj")]
    [InlineData("level-1.tmj")]
    [InlineData("level-8.tmj")]
    [InlineData("level-13.tmj")]
    public void A_full_level_at_1920_by_1080_takes_at_most_three_draw_calls_a_frame(string level)
    {
        Executable.RequireDisplay();
        using var folder = new TempFolder();
        string data = folder.File("data");
        var args = new List<string> { "--data-dir", data, "--seed", "3", "--autoplay", "--window", "1920x1080", "--screenshot", folder.File("shot.png"), "--after", "120" };
        if (!level.StartsWith("tutorial", StringComparison.Ordinal))
        {
            // The main dungeon cut down to this one level, entered straight away.
            string overlay = folder.File("overlay");
            Directory.CreateDirectory(Path.Combine(overlay, "data"));
            File.WriteAllText(Path.Combine(overlay, "data", "dungeons.json"), $$"""
                { "dungeons": [
                  { "dungeonIndex": 0, "name": "Tutorial", "levels": ["tutorial-1.tmj"], "fill": { "coinFillPercent": 0.95 } },
                  { "dungeonIndex": 1, "name": "One", "levels": ["{{level}}"], "fill": { "coinFillPercent": 0.94 } }
                ] }
                """);
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(data, "prefs.json"), """{ "tutorial": 1 }""");
            args.AddRange(["--content-overlay", overlay]);
        }

        Executable.Result result = Executable.Run(args);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        string log = File.ReadAllText(Path.Combine(data, "runemaze.log"));
        Match most = MostDrawCalls().Match(log);
        Assert.True(most.Success, $"no draw-call count in the log: {log}");
        int calls = int.Parse(most.Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.InRange(calls, 1, 3);
    }
}
