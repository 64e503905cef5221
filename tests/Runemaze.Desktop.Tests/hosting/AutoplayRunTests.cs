using System.Text.Json;

namespace Runemaze.Desktop.Tests;

// The real executable left to its built-in player. With seed 5 the tutorial level is won after about
// 27 s of play; its victory panel is up from about 28 s to 29.8 s.
public sealed class AutoplayRunTests
{
    private const int TutorialWonFrames = 2400;
    private const int VictoryPanelFrame = 1740;

    private static readonly string[] OneTutorialWin =
    [
        "Dungeon_Start DungeonIndex=0", "Level_Tutorial_Start LevelIndex=0", "Level_Tutorial_Win LevelIndex=0",
        "Ads_DuplicateReward", "Level_Tutorial_Start LevelIndex=0",
    ];

    private static void RunHeadless(string dataDir)
    {
        Executable.Result result = Executable.Run(
            ["--headless", "--autoplay", "--frames", $"{TutorialWonFrames}", "--seed", "5", "--data-dir", dataDir]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
    }

    // One line per event: its name and its parameters as name=value.
    private static List<string> Events(string dataDir) =>
        [.. File.ReadAllLines(Path.Combine(dataDir, "events.jsonl")).Select(line =>
        {
            using JsonDocument doc = JsonDocument.Parse(line);
            JsonElement root = doc.RootElement;
            IEnumerable<string> parameters = root.GetProperty("params").EnumerateObject().Select(p => $" {p.Name}={p.Value}");
            return root.GetProperty("event").GetString() + string.Concat(parameters);
        })];

    private static int Coins(string dataDir)
    {
        using JsonDocument prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "prefs.json")));
        return prefs.RootElement.GetProperty("coin").GetInt32();
    }

    [Fact]
    public void Headless_autoplay_wins_the_tutorial_level_and_a_second_run_keeps_the_wallet()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");

        RunHeadless(data);
        Assert.Equal(OneTutorialWin, Events(data));
        int firstRun = Coins(data);
        Assert.True(firstRun > 0, "the won level banked no coins");

        // The same seed fills and plays the level the same way, so the second win banks as much again.
        RunHeadless(data);
        Assert.Equal([.. OneTutorialWin, .. OneTutorialWin], Events(data));
        Assert.Equal(2 * firstRun, Coins(data));
    }

    [Fact]
    public void The_window_shows_the_victory_panel_while_the_pilot_waits_before_pressing()
    {
        Executable.RequireDisplay();
        using var folder = new TempFolder();
        string file = folder.File("victory.png");
        Executable.Result result = Executable.Run(
            ["--autoplay", "--seed", "5", "--data-dir", folder.File("data"), "--window", "1280x720",
             "--screenshot", file, "--after", $"{VictoryPanelFrame}"], timeoutSeconds: 120);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        // The panel's title is the only thing drawn in its warm yellow (1, 0.86, 0.45).
        PngImage shot = PngImage.Load(file);
        int title = 0;
        for (int y = 0; y < shot.Height; y++)
        {
            for (int x = 0; x < shot.Width; x++)
            {
                (byte r, byte g, byte b) = shot[x, y];
                if (r >= 253 && Math.Abs(g - 219) <= 2 && Math.Abs(b - 115) <= 2)
                    title++;
            }
        }
        Assert.True(title > 300, $"only {title} pixels of the victory title's colour");
    }
}
