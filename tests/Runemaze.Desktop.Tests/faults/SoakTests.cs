using System.Globalization;
using Xunit.Abstractions;
using System.Text.Json;
using Runemaze.Platform;

namespace Runemaze.Desktop.Tests;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoakCollection
{
    // Alone, so the managed heap measured is the game's and not another test's.
    public const string Name = "soak";
}

// The game left to its built-in player for a long run, headless at 60 Hz, as --headless --autoplay
// runs it: no hook may fail, the managed heap must stay flat and every analytics line must be JSON.
// ./test plays ten minutes; the hour is RUNEMAZE_SOAK_FRAMES=216000 with the command in docs/reliability.md.
//
// Flat is judged like against like: the heap at each start of a level, against its first start after
// the warm-up. A larger level holds more while it is played, and the first visit to one fills lasting
// caches (list capacities, the physics grid's cells, reflection data); a leak grows the heap at the
// same moment of play again and again. The built-in player wins most levels at the first try, so after
// the warm-up the run costs it a life now and then, as an enemy would: the level starts again.
[Collection(SoakCollection.Name)]
public sealed class SoakTests(ITestOutputHelper output)
{
    private const int CiFrames = 36_000;
    private const int MinWarmUpFrames = 14_400;
    private const int FramesBetweenLooks = 300;
    private const int SettleFrames = 60;
    private const double Flat = 1.05;
    // Longer than the pilot takes on the first levels, shorter than it takes on most later ones.
    private const int FramesBetweenDeaths = 2_400;

    private static int Frames =>
        int.TryParse(Environment.GetEnvironmentVariable("RUNEMAZE_SOAK_FRAMES"), NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames > CiFrames
            ? frames
            : CiFrames;

    // The level a line of events.jsonl starts, or null when it starts none.
    private static int? StartedLevel(string line)
    {
        using JsonDocument doc = JsonDocument.Parse(line);
        JsonElement root = doc.RootElement;
        return root.GetProperty("event").GetString() is "Level_Start" or "Level_BossFight_Start" ? root.GetProperty("params").GetProperty("LevelIndex").GetInt32() : null;
    }

    // The level the lines written since the last look start (the last one, if several), and whether
    // the newest line is a win. The file's lines are read here, so none of them is still held when
    // the heap is weighed: the file grows with every start, and a copy of it would grow the figure.
    private static (int? Started, bool JustWon) ReadNewLines(string events, ref int seen)
    {
        string[] lines = File.ReadAllLines(events);
        int? started = null;
        for (; seen < lines.Length; seen++)
            started = StartedLevel(lines[seen]) ?? started;
        return (started, lines.Length > 0 && lines[^1].Contains("_Win\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Autoplay_runs_long_with_no_failure_a_flat_heap_and_valid_event_lines()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        string events = Path.Combine(data, "events.jsonl");
        var starts = new Dictionary<int, List<long>>();
        HookErrorReporter errors;
        using (DesktopServices services = DesktopServices.Open(data))
        {
            var game = new InProcessGame(services, seed: 11);
            errors = game.Errors;
            HeadlessRunner runner = game.Runner;

            int warmUp = Math.Max(MinWarmUpFrames, Frames / 6);
            runner.Step(warmUp);
            int seen = File.ReadAllLines(events).Length;
            int nextDeath = warmUp;
            for (int frame = warmUp; frame < Frames; frame += FramesBetweenLooks)
            {
                runner.Step(FramesBetweenLooks);
                (int? started, bool justWon) = ReadNewLines(events, ref seen);
                // Not while a panel is up, nor in the altar's glow after a win.
                if (frame >= nextDeath && game.World.Time.TimeScale == 1f && !justWon)
                {
                    game.World.FindFirst<Runemaze.Game.PlayerController>()?.Death();
                    nextDeath = frame + FramesBetweenDeaths;
                }
                if (started is not { } level)
                    continue;
                // A second in, the level left behind is gone: its objects are let go at the end of a frame.
                runner.Step(SettleFrames);
                frame += SettleFrames;
                // Room for every start of an hour's run from the first, so the list's own growth is not weighed.
                if (!starts.TryGetValue(level, out List<long>? heaps))
                    starts[level] = heaps = new List<long>(1024);
                heaps.Add(GC.GetTotalMemory(forceFullCollection: true));
            }
        }

        string figures = string.Join("; ", starts.OrderBy(p => p.Key).Select(p => $"level {p.Key}: {string.Join(", ", p.Value)}"));
        output.WriteLine($"{Frames} frames: {errors.Count} hook failures, {File.ReadAllLines(events).Length} events; heap at each level start after warm-up: {figures}");
        Assert.Equal(0, errors.Count);
        Assert.Contains(starts.Values, heaps => heaps.Count >= 2);
        foreach ((int level, List<long> heaps) in starts)
            Assert.True(heaps.Max() <= heaps[0] * Flat, $"the heap at the start of level {level} grew from {heaps[0]} bytes to {string.Join(", ", heaps)}");
        string[] all = File.ReadAllLines(events);
        Assert.True(all.Length > 10, $"only {all.Length} events in {Frames} frames");
        foreach (string line in all)
        {
            using JsonDocument doc = JsonDocument.Parse(line);
            Assert.Equal(JsonValueKind.String, doc.RootElement.GetProperty("event").ValueKind);
        }
    }
}
