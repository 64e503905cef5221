using System.Diagnostics;

namespace Runemaze.Desktop.Tests;

// The sound device going away while the game plays (a headset pulled out, a sound server gone).
// The device here is OpenAL Soft's wave writer writing into a pipe: once the test stops reading,
// the writes fail and the library drops the device, as it does when real hardware goes.
public sealed class LostSoundDeviceTests
{
    // A quarter of a second of the library's 44.1 kHz stereo 16-bit output: the device did play.
    private const int BytesBeforeLoss = 44_100;

    private static void MakePipe(string path)
    {
        using Process mkfifo = Process.Start("mkfifo", [path])!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    // Reads the device's first bytes, then closes its end of the pipe; returns how many it read.
    private static Task<int> ReadThenHangUp(string pipe) => Task.Factory.StartNew(
        () =>
        {
            using var stream = new FileStream(pipe, FileMode.Open, FileAccess.Read);
            var buffer = new byte[4096];
            int read = 0;
            int n;
            while (read < BytesBeforeLoss && (n = stream.Read(buffer)) > 0)
                read += n;
            return read;
        },
        TaskCreationOptions.LongRunning);

    [Fact]
    public void A_sound_device_lost_mid_run_is_one_log_line_and_play_goes_on_silently()
    {
        Executable.RequireDisplay();
        using var folder = new TempFolder();
        string pipe = folder.File("device.pipe");
        MakePipe(pipe);
        string conf = WaveDevice.Conf(folder, pipe);
        string data = folder.File("data");
        string shot = folder.File("shot.png");
        Task<int> reader = ReadThenHangUp(pipe);

        Executable.Result result = Executable.Run(
            ["--data-dir", data, "--seed", "3", "--autoplay", "--screenshot", shot, "--after", "900"],
            new Dictionary<string, string?> { ["ALSOFT_CONF"] = conf, ["ALSOFT_DRIVERS"] = null });

        // Once the game is gone its end of the pipe is closed and the reader ends, unless the game never
        // opened the device: then the reader still waits to open, and opening the other end frees it.
        if (!reader.Wait(TimeSpan.FromSeconds(60)))
            new FileStream(pipe, FileMode.Open, FileAccess.Write).Dispose();
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Equal(BytesBeforeLoss, Math.Min(reader.Result, BytesBeforeLoss));
        string[] log = File.ReadAllLines(Path.Combine(data, "runemaze.log"));
        Assert.Single(log, l => l == "audio: the sound device was lost, playing silently from now on");
        Assert.DoesNotContain("stopped on an error", result.Error, StringComparison.Ordinal);
        Assert.True(PngImage.Load(shot).Pixels().Distinct().Count() > 8, "the game did not draw on after the loss");
    }
}
