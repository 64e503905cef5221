using System.Text.Json;

namespace Runemaze.Desktop.Tests;

// The real executable left to its built-in player on the tutorial dungeon: one level, so every win
// takes the game-over path back to the same level, and the events repeat in a fixed cycle.
public sealed class AutoplayRunTests
{
    // A minute of play at 60 Hz: enough for a win or more.
    private const int Frames = 3600;

    private static readonly string[] Opening = ["Dungeon_Start DungeonIndex=0", "Level_Tutorial_Start LevelIndex=0"];

    private static readonly string[] EachWin = ["Level_Tutorial_Win LevelIndex=0", "Ads_DuplicateReward", "Level_Tutorial_Start LevelIndex=0"];

    private static void RunHeadless(string dataDir, int frames = Frames)
    {
        Executable.Result result = Executable.Run(
            ["--headless", "--autoplay", "--frames", $"{frames}", "--seed", "5", "--data-dir", dataDir]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
    }

    private static List<string> Events(string dataDir) => EventLog.Read(dataDir);

    // The events of one run: the opening, then the win cycle as far as the run got; returns the wins.
    private static int AssertOneRun(IReadOnlyList<string> events)
    {
        Assert.Equal(Opening, events.Take(Opening.Length));
        for (int i = Opening.Length; i < events.Count; i++)
            Assert.Equal(EachWin[(i - Opening.Length) % EachWin.Length], events[i]);
        return (events.Count - Opening.Length) / EachWin.Length;
    }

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
        List<string> first = Events(data);
        Assert.True(AssertOneRun(first) >= 1, $"no complete win in {Frames} frames: {string.Join(", ", first)}");
        int firstRun = Coins(data);
        Assert.True(firstRun > 0, "the won levels banked no coins");

        // The same seed fills and plays the level the same way, so the second run banks as much again.
        RunHeadless(data);
        List<string> both = Events(data);
        Assert.Equal(2 * first.Count, both.Count);
        AssertOneRun(both[first.Count..]);
        Assert.Equal(2 * firstRun, Coins(data));
    }

    // The frame of the first win, to within a few frames, found by headless runs of the same seed.
    private static int FirstWinFrame(TempFolder folder)
    {
        int lo = 0, hi = Frames;
        while (hi - lo > 8)
        {
            int mid = (lo + hi) / 2;
            string data = folder.File($"probe-{mid}");
            RunHeadless(data, mid);
            if (Events(data).Contains(EachWin[0]))
                hi = mid;
            else
                lo = mid;
        }
        return hi;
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
             "--screenshot", file, "--after", $"{after}"], timeoutSeconds: 120);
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
