using System.Globalization;
using System.Text.RegularExpressions;
using Runemaze.Platform;

namespace Runemaze.Desktop.Tests;

// What a run killed mid-play leaves of its recording: the file as the disk holds it while the writer
// is still open (nothing in the process's own buffers survives a kill) holds every frame up to the
// last second or so, whole, so the run up to a recent frame can be read back.
public sealed partial class KilledRecordingTests
{
    // The writer reaches the disk once a second of play at 60 frames a second.
    private const int FlushInterval = 60;

    [GeneratedRegex(@"cut short after (\d+) frames")]
    private static partial Regex CutShort();

    [Theory]
    [InlineData(1)]
    [InlineData(59)]
    [InlineData(60)]
    [InlineData(61)]
    [InlineData(733)]
    [InlineData(5000)]
    public void A_recording_killed_at_any_frame_holds_all_but_its_last_second(int framesPlayed)
    {
        using var folder = new TempFolder();
        string path = folder.File("run.rec");
        var header = new RecordingHeader("1.2.3+test", 4, false, false, false, null, 0, null, []);
        var devices = new DeviceState();
        byte[] onDisk;
        using (RecordingWriter writer = RecordingWriter.Create(path, header, new Log(new MemoryLogSink())))
        {
            for (int i = 0; i < framesPlayed; i++)
            {
                devices.keysHeld.Clear();
                devices.keysHeld.Add(i % 2 == 0 ? Key.Left : Key.Up);
                writer.WriteFrame(1f / 60f, new ScreenInfo(), RecordingFormat.HostActions.None, devices);
            }
            using var reading = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            onDisk = new byte[reading.Length];
            reading.ReadExactly(onDisk);
        }

        string killed = folder.File("killed.rec");
        File.WriteAllBytes(killed, onDisk);
        using RecordingReader? reader = RecordingReader.Open(killed, "1.2.3+test", out string? problem);
        Assert.Null(reader);
        Match cut = CutShort().Match(problem!);
        Assert.True(cut.Success, problem);
        int whole = int.Parse(cut.Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.InRange(whole, framesPlayed - FlushInterval, framesPlayed);
    }
}
