using System.Diagnostics;
using System.Runtime.Versioning;

namespace Runemaze.Desktop.Tests;

/// <summary>
/// The ./play script on a machine without a display: stopped by a signal, it leaves nothing of
/// what it started running. A stand-in for dotnet that only waits takes the game's place, so the
/// test needs no build.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class PlayScriptTests
{
    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void Stopping_play_stops_its_virtual_screen_and_the_game(string signal)
    {
        using var folder = new TempFolder();
        string pidFile = folder.File("game.pid");
        string stand = folder.File("dotnet");
        File.WriteAllText(stand, $"#!/bin/sh\necho $$ > '{pidFile}'\nexec sleep 600\n");
        File.SetUnixFileMode(stand, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        // A test run started in the background ignores Ctrl+C, and children inherit that; the script
        // is started with the signals a player's terminal gives it.
        var start = new ProcessStartInfo("env", ["--default-signal=INT,HUP,TERM", Path.Combine(RepositoryRoot(), "play")])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["PATH"] = folder.Path + ":" + Environment.GetEnvironmentVariable("PATH");
        using Process play = Process.Start(start)!;
        int group = 0;
        try
        {
            int game = WaitForPid(pidFile);
            group = ProcessGroupOf(game);
            Assert.Contains(LiveProcessesIn(group), p => p != game);  // the X server and xvfb-run

            Run("kill", "-" + signal, play.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));

            Assert.True(play.WaitForExit(TimeSpan.FromSeconds(10)), "play did not end after SIG" + signal);
            Assert.Empty(LiveProcessesIn(group));
        }
        finally
        {
            // A failed run must not leave its X server behind either.
            if (!play.HasExited)
                play.Kill(entireProcessTree: true);
            if (group != 0 && group != ProcessGroupOf(Environment.ProcessId))
                LiveProcessesIn(group).ForEach(pid => Run("kill", "-KILL", pid.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
    }

    private static int WaitForPid(string pidFile)
    {
        for (var tries = 0; tries < 300; tries++)
        {
            if (File.Exists(pidFile) && int.TryParse(File.ReadAllText(pidFile).Trim(), out int pid))
                return pid;
            Thread.Sleep(50);
        }
        throw new TimeoutException("the stand-in game never started under ./play");
    }

    // /proc/PID/stat: "pid (name) state ppid pgrp ..."; the name may hold spaces, so fields are read after its ')'.
    private static string[] StatFields(int pid)
    {
        string stat = File.ReadAllText($"/proc/{pid}/stat");
        return stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
    }

    private static int ProcessGroupOf(int pid) => int.Parse(StatFields(pid)[2], System.Globalization.CultureInfo.InvariantCulture);

    // A zombie has ended; only its parent's bookkeeping is left.
    private static List<int> LiveProcessesIn(int group)
    {
        var found = new List<int>();
        foreach (string dir in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(dir), out int pid))
                continue;
            try
            {
                string[] fields = StatFields(pid);
                if (fields[0] != "Z" && int.Parse(fields[2], System.Globalization.CultureInfo.InvariantCulture) == group)
                    found.Add(pid);
            }
            catch (IOException)
            {
                // ended while being read
            }
        }
        return found;
    }

    internal static void Run(string command, params string[] args)
    {
        using Process process = Process.Start(command, args);
        process.WaitForExit();
    }

    internal static string RepositoryRoot()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Runemaze.slnx")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("no Runemaze.slnx above " + AppContext.BaseDirectory);
    }
}
