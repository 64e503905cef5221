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
// ./test plays ten minutes; the hour is RUNEMAZE_SOAK_FRAMES=216000 with the command in the README.
[Collection(SoakCollection.Name)]
public sealed class SoakTests(ITestOutputHelper output)
{
    private const int CiFrames = 36_000;
    private const int MinWarmUpFrames = 14_400;
    private const int Samples = 10;

    private static int Frames =>
        int.TryParse(Environment.GetEnvironmentVariable("RUNEMAZE_SOAK_FRAMES"), NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames > CiFrames
            ? frames
            : CiFrames;

    [Fact]
    public void Autoplay_runs_long_with_no_failure_a_flat_heap_and_valid_event_lines()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        long baseline;
        var heap = new List<long>();
        HookErrorReporter errors;
        using (DesktopServices services = DesktopServices.Open(data))
        {
            var game = new InProcessGame(services, seed: 11);
            errors = game.Errors;
            HeadlessRunner runner = game.Runner;

            // Lasting pools and caches fill during the first rounds of play (the tutorial's win and its panels
            // come about three minutes in); growth after that is a leak.
            int warmUp = Math.Max(MinWarmUpFrames, Frames / 6);
            runner.Step(warmUp);
            baseline = GC.GetTotalMemory(forceFullCollection: true);
            int chunk = (Frames - warmUp) / Samples;
            for (int sample = 0; sample < Samples; sample++)
            {
                runner.Step(chunk);
                heap.Add(GC.GetTotalMemory(forceFullCollection: true));
            }
        }

        output.WriteLine($"{Frames} frames: {errors.Count} hook failures, heap {baseline} bytes after warm-up, then {string.Join(", ", heap)}; {File.ReadAllLines(Path.Combine(data, "events.jsonl")).Length} events");
        Assert.Equal(0, errors.Count);
        Assert.True(heap.Max() <= baseline * 1.05, $"managed heap grew from {baseline} bytes to {string.Join(", ", heap)}");
        string[] lines = File.ReadAllLines(Path.Combine(data, "events.jsonl"));
        Assert.True(lines.Length > 10, $"only {lines.Length} events in {Frames} frames");
        foreach (string line in lines)
        {
            using JsonDocument doc = JsonDocument.Parse(line);
            Assert.Equal(JsonValueKind.String, doc.RootElement.GetProperty("event").ValueKind);
        }
    }
}
