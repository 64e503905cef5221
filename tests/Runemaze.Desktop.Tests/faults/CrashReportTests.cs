using System.Diagnostics;

namespace Runemaze.Desktop.Tests;

// An error nothing in the game handles: the player gets one line naming it and where the details
// are, and crash-TIME.log in the data folder holds the seed, the version, the run's recording and the trace.
public sealed class CrashReportTests
{
    // A copy of the installed game whose shipped content lacks a file it cannot start without. Content
    // that does not read (a level, the data, the sprite list) is refused before the game starts, with
    // problem lines; a sound file gone from the install is still found only when the game loads it.
    private static string DamagedInstall(TempFolder folder)
    {
        string install = folder.File("install");
        Directory.CreateDirectory(install);
        foreach (string entry in Directory.EnumerateFileSystemEntries(AppContext.BaseDirectory))
        {
            string name = Path.GetFileName(entry);
            string target = Path.Combine(install, name);
            if (name == "runtimes")
                Directory.CreateSymbolicLink(target, entry);
            else if (name == "content")
                CopyFolder(entry, target);
            else if (File.Exists(entry))
                File.Copy(entry, target);
        }
        File.Delete(Path.Combine(install, "content", "sounds", "footstep.wav"));
        return install;
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.EnumerateFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (string sub in Directory.EnumerateDirectories(from))
            CopyFolder(sub, Path.Combine(to, Path.GetFileName(sub)));
    }

    [Fact]
    public void An_unhandled_error_is_one_line_for_the_player_and_a_crash_log_with_seed_and_version()
    {
        using var folder = new TempFolder();
        string install = DamagedInstall(folder);
        string data = folder.File("data");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in new[] { Path.Combine(install, "runemaze.dll"), "--headless", "--frames", "10", "--seed", "42", "--data-dir", data, "--record", Path.Combine(data, "run.rec") })
            start.ArgumentList.Add(arg);

        using Process game = Process.Start(start)!;
        string output = game.StandardOutput.ReadToEnd();
        string error = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)));

        Assert.Equal(70, game.ExitCode);
        string line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("runemaze: the game stopped on an error it could not handle (FileNotFoundException: ", line);
        Assert.DoesNotContain(" at ", line);
        Assert.Equal("", output);
        string log = Assert.Single(Directory.GetFiles(data, "crash-*.log"));
        Assert.EndsWith($"details are in {log}", line);
        string text = File.ReadAllText(log);
        Assert.Contains("seed: 42\n", text);
        Assert.Matches(@"version: \d+\.\d+\.\d+", text);
        Assert.Contains("footstep.wav", text);
        Assert.Contains("at Runemaze.Desktop.GameScene.Build", text);
        Assert.Contains($"recording: {Path.Combine(data, "run.rec")} (replay it with --replay)\n", text);
    }
}
