using System.Text.Json;

namespace Runemaze.Desktop.Tests;

// The real executable left to its built-in player from an empty data folder: it plays the tutorial's
// one level, presses through its dialogs, and the win leads into the main dungeon, where every later
// launch starts.
public sealed class AutoplayRunTests
{
    // A minute of play at 60 Hz: enough for the tutorial's win and more.
    private const int Frames = 3600;

    private const string TutorialWin = "Level_Tutorial_Win LevelIndex=0";

    private static readonly string[] FirstLaunch =
        ["Dungeon_Start DungeonIndex=0", "Level_Tutorial_Start LevelIndex=0", TutorialWin, "Ads_DuplicateReward",
         "Dungeon_Start DungeonIndex=1", "Level_Start LevelIndex=1"];

    private static readonly string[] LaterLaunch = ["Dungeon_Start DungeonIndex=1", "Level_Start LevelIndex=1"];

    private static void RunHeadless(string dataDir, int frames = Frames)
    {
        Executable.Result result = Executable.Run(
            ["--headless", "--autoplay", "--frames", $"{frames}", "--seed", "5", "--data-dir", dataDir]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
    }

    // The road through the level; the pilot's purchases and ability uses on the way are left out.
    private static List<string> Events(string dataDir) =>
        [.. EventLog.Read(dataDir).Where(e => !e.StartsWith("Level_ShopBuyItem", StringComparison.Ordinal) && !e.StartsWith("Level_ItemUse", StringComparison.Ordinal))];

    private static JsonElement Prefs(string dataDir)
    {
        using JsonDocument prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "prefs.json")));
        return prefs.RootElement.Clone();
    }

    [Fact]
    public void A_first_launch_plays_the_tutorial_into_the_main_dungeon_and_the_next_launch_starts_there()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");

        RunHeadless(data);
        List<string> first = Events(data);
        Assert.Equal(FirstLaunch, first.Take(FirstLaunch.Length));
        Assert.DoesNotContain("Dungeon_Start DungeonIndex=0", first.Skip(1));
        Assert.Equal(1, Prefs(data).GetProperty("tutorial").GetInt32());
        int banked = Prefs(data).GetProperty("coin").GetInt32();
        Assert.True(banked > 0, "the tutorial's win banked no coins");

        RunHeadless(data, 120);
        List<string> second = Events(data)[first.Count..];
        Assert.Equal(LaterLaunch, second.Take(LaterLaunch.Length));
        Assert.DoesNotContain(second, e => e.StartsWith("Level_Tutorial", StringComparison.Ordinal));
        Assert.True(Prefs(data).GetProperty("coin").GetInt32() >= banked);
    }

    // The frame of the first win, as a headless run of the same seed that stops there reports it.
    private static int FirstWinFrame(TempFolder folder)
    {
        Executable.Result result = Executable.Run(
            ["--headless", "--autoplay", "--until", "won:1", "--seed", "5", "--data-dir", folder.File("probe")]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        using JsonDocument summary = JsonDocument.Parse(result.Output.Trim().Split('\n')[^1]);
        return summary.RootElement.GetProperty("frames").GetInt32();
    }

    [Fact]
    public void The_window_shows_the_victory_panel_while_the_pilot_waits_before_pressing()
    {
        Executable.RequireDisplay();
        using var folder = new TempFolder();
        // Screenshot runs step a fixed 60th of a second per frame, like headless ones. The altar glows
        // 61 frames before the panel opens; the pilot waits 90 frames (1.5 s) before pressing.
        int after = FirstWinFrame(folder) + 100;
        string file = folder.File("victory.png");
        Executable.Result result = Executable.Run(
            ["--autoplay", "--seed", "5", "--data-dir", folder.File("data"), "--window", "1280x720",
             "--screenshot", file, "--after", $"{after}"]);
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
        Assert.True(title > 300, $"only {title} pixels of the victory title's colour at frame {after}");
    }
}
