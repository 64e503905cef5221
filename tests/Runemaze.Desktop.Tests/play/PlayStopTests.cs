using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text.Json;

namespace Runemaze.Desktop.Tests;

/// <summary>
/// The real game under ./play on a machine without a display, stopped with TERM as `timeout` or a
/// service manager stops it: the game ends first while its virtual screen still stands, so it
/// prints its summary line and leaves a recording that plays back. (./play builds the game first
/// when it is not built yet.)
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class PlayStopTests
{
    [Fact]
    public void Play_stopped_with_TERM_prints_the_summary_and_leaves_a_recording_that_replays()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"tutorial\": 1}");
        string recording = Path.Combine(data, "last-run.rec");
        var start = new ProcessStartInfo("env", ["--default-signal=INT,HUP,TERM", Path.Combine(PlayScriptTests.RepositoryRoot(), "play"),
            "--data-dir", data, "--seed", "3", "--autoplay", "--window", "640x480"])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using Process play = Process.Start(start)!;
        Task<string> output = play.StandardOutput.ReadToEndAsync();
        Task<string> error = play.StandardError.ReadToEndAsync();
        try
        {
            // Some seconds of play on disk: the recording reaches the disk about once a second.
            var waited = Stopwatch.StartNew();
            while (!(File.Exists(recording) && new FileInfo(recording).Length > 4000) && !play.HasExited && waited.Elapsed < TimeSpan.FromMinutes(5))
                Thread.Sleep(100);
            if (play.HasExited)
                Assert.Fail($"play ended by itself: {error.Result}");

            PlayScriptTests.Run("kill", "-TERM", play.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));

            Assert.True(play.WaitForExit(TimeSpan.FromSeconds(60)), "play did not end after SIGTERM");
        }
        finally
        {
            if (!play.HasExited)
                play.Kill(entireProcessTree: true);
        }
        Assert.True(play.ExitCode == 0, $"exit {play.ExitCode}: {error.Result}");
        Assert.DoesNotContain("XIO", error.Result, StringComparison.Ordinal);
        string summary = Assert.Single(output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("{\"frames\":", StringComparison.Ordinal));
        int frames = JsonDocument.Parse(summary).RootElement.GetProperty("frames").GetInt32();

        Executable.Result replay = Executable.Run(["--headless", "--replay", recording, "--data-dir", folder.File("replay")]);

        Assert.True(replay.ExitCode == 0, replay.Error);
        Assert.Equal(frames, JsonDocument.Parse(replay.Output).RootElement.GetProperty("frames").GetInt32());
    }
}
