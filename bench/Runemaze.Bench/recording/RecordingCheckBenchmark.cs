using BenchmarkDotNet.Attributes;
using Runemaze.Desktop;
using Runemaze.Platform;

namespace Runemaze.Bench;

/// <summary>
/// What --replay costs before the first frame plays: the check of a recording at the size limit
/// (32 MiB, about eleven hours of play), every frame read and held to its limits and the sum compared.
/// </summary>
[MemoryDiagnoser]
public class RecordingCheckBenchmark
{
    private const string Version = "0.0.0+bench";

    private string path = "";

    [GlobalSetup]
    public void Setup()
    {
        path = Path.Combine(Path.GetTempPath(), $"runemaze-bench-{Guid.NewGuid():N}.rec");
        var header = new RecordingHeader(Version, 1, Autoplay: false, Fullscreen: false, WindowGiven: false, null, 0, null, []);
        var screen = new ScreenInfo();
        var devices = new DeviceState();
        using var writer = RecordingWriter.Create(path, header, Log.Null);
        // A player walking: a key held most frames, now and then a pointer; written until the limit stops it.
        for (int i = 0; new FileInfo(path).Length < RecordingFormat.MaxFileBytes - (1 << 16); i++)
        {
            devices.keysHeld.Clear();
            if (i % 4 != 0)
                devices.keysHeld.Add(Key.Left);
            devices.pointers.Clear();
            if (i % 50 == 0)
                devices.pointers.Add(new PointerSample(1, new Vec2(i % 640, i % 480), true));
            for (int frame = 0; frame < 4096; frame++)
                writer.WriteFrame(1f / 60f, screen, RecordingFormat.HostActions.None, devices);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => File.Delete(path);

    [Benchmark]
    public int CheckLargestRecording()
    {
        using RecordingReader? reader = RecordingReader.Open(path, Version, out string? problem);
        return reader?.FrameCount ?? throw new InvalidOperationException(problem);
    }
}
