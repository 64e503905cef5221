using Microsoft.Xna.Framework.Graphics;
using Runemaze.Game;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>Starts a run as the options say: headless, or in a window when there is a display; recorded, or replayed from a recording.</summary>
internal static class Launcher
{
    public static int Run(LaunchOptions options) => Run(options, new GameScene());

    public static int Run(LaunchOptions options, IScene scene)
    {
        RecordingReader? replay = null;
        if (options.Replay is { } file)
        {
            replay = RecordingReader.Open(file, CrashReport.Version, out string? problem);
            LaunchOptions? replayed = replay is null ? null : RecordingLaunch.ReplayOptions(options, replay, Environment.GetEnvironmentVariable, out problem);
            if (replayed is null)
            {
                replay?.Dispose();
                Console.Error.WriteLine(OneLineText.Of($"runemaze: cannot replay: {problem}"));
                return ExitCodes.Usage;
            }
            options = replayed;
        }
        if (PracticeLevel.Problem(options) is { } practice)
        {
            replay?.Dispose();
            Console.Error.WriteLine($"runemaze: {practice}");
            return ExitCodes.Usage;
        }
        using (replay)
            return Run(options, scene, replay);
    }

    private static int Run(LaunchOptions options, IScene scene, RecordingReader? replay)
    {
        if (!options.Headless && !DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return ExitCodes.Usage;
        }
        if (!options.Headless && DisplayCheck.UnreachableMessage(Environment.GetEnvironmentVariable, X11DisplayProbe.Answers) is { } unreachable)
        {
            Console.Error.WriteLine(unreachable);
            return ExitCodes.Usage;
        }

        DataFolderLock? folderLock = null;
        DesktopServices services;
        byte[]? prefsAtStart;
        byte[]? recordsAtStart;
        byte[]? controlsAtStart;
        var clock = new RunClock(replay?.Header.StartUnixMilliseconds ?? DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        try
        {
            var folder = DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
            if (replay is not null && RecordingLaunch.FolderRefusal(folder.Path, Environment.GetEnvironmentVariable) is { } refusal)
            {
                Console.Error.WriteLine(OneLineText.Of($"runemaze: {refusal}"));
                return ExitCodes.Usage;
            }
            // Taken before anything in the folder is read or changed, and held until the run has ended.
            folderLock = DataFolderLock.TryTake(folder);
            if (folderLock is null)
            {
                Console.Error.WriteLine(OneLineText.Of($"runemaze: the data folder {folder.Path} is in use by another Runemaze; close that one first, or choose another folder with --data-dir"));
                return ExitCodes.Usage;
            }
            if (replay is not null)
                RecordingLaunch.ResetFolder(folder.Path, replay.Header);
            prefsAtStart = replay is null ? RecordingLaunch.ReadPrefs(folder.Path) : null;
            recordsAtStart = replay is null ? RecordingLaunch.ReadRecords(folder.Path) : null;
            controlsAtStart = replay is null ? RecordingLaunch.ReadControls(folder.Path) : null;
            services = DesktopServices.Open(options.DataDir, () => clock.Now);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            folderLock?.Dispose();
            Console.Error.WriteLine(OneLineText.Of($"runemaze: cannot use the data folder: {error.Message}"));
            return ExitCodes.Usage;
        }

        // A run without --seed still gets a known seed, so a crash log can name it. The day is the
        // run's own, so a replay plays the day's endless dungeon of the day it was recorded.
        var today = DateOnly.FromDateTime(DateTimeOffset.FromUnixTimeMilliseconds(clock.StartUnixMilliseconds).UtcDateTime);
        options = options with
        {
            Seed = options.Seed ?? Environment.TickCount,
            Today = today,
            EndlessSeed = options.Endless ? options.EndlessSeed ?? EndlessRun.DailySeedOf(today) : null,
        };
        using (folderLock)
        using (services)
        {
            RecordingWriter? recording = null;
            if (RecordingLaunch.RecordingPath(options, services.Folder.Path) is { } path)
            {
                try
                {
                    recording = RecordingLaunch.Start(path, options, prefsAtStart, controlsAtStart, clock, services.Log, recordsAtStart);
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    Console.Error.WriteLine(OneLineText.Of($"runemaze: cannot record into {path}: {error.Message}"));
                    return ExitCodes.Usage;
                }
            }
            CrashReport.SetRun(services.Folder.Path, options.Seed, recording?.Path ?? options.Replay);
            // The recording is finished before the data folder closes, on an error as on a normal exit.
            using var journal = new RunJournal(clock, recording, replay);
            return options.Headless
                ? HeadlessHost.Run(options, scene, services, journal, Console.Out)
                : RunWindow(options, scene, services, journal);
        }
    }

    private static int RunWindow(LaunchOptions options, IScene scene, DesktopServices services, RunJournal journal)
    {
        GameHost host;
        try
        {
            VideoDriverChoice.OnlyRealWindows(Environment.GetEnvironmentVariable);
            WindowIdentity.Apply();
            host = new GameHost(options, scene, services, journal);
        }
        catch (Exception error) when (error is NoSuitableGraphicsDeviceException or InvalidOperationException or DllNotFoundException or TypeInitializationException)
        {
            Console.Error.WriteLine($"runemaze: could not open a window ({error.Message.ReplaceLineEndings(" ")}); run it under a desktop session or with xvfb-run, or pass --headless");
            return ExitCodes.Usage;
        }
        using (host)
        {
            try
            {
                host.Run();
            }
            catch (NoSuitableGraphicsDeviceException error)
            {
                Console.Error.WriteLine($"runemaze: no usable graphics device ({error.Message.ReplaceLineEndings(" ")})");
                return ExitCodes.Usage;
            }
            // The cost line stays the log's last: bench/refresh reads it from there.
            if (host.Cpu.Summary("runemaze", host.Cost.Frames) is { Length: > 0 } cpu)
                services.Log.Write(cpu);
            services.Log.Write(host.Cost.Summary("runemaze"));
            // The same line as a headless run's, so a replay in the window can be checked against one.
            RunGoal? goal = options.Until;
            bool reached = goal?.IsReached(services.Tally, host.Cost.Frames) ?? false;
            int coins = services.Tally.Wallet(services.World.Prefs.GetInt(CoinManager.CoinKey));
            Console.Out.WriteLine(RunSummary.Line(services.Tally, host.Cost.Frames, journal.Clock.Seconds, coins, host.Cost, goal, reached));
            // A replay that ran out of frames short of its goal fails as the recorded run did; a player closing the window does not.
            return host.ExitCode == ExitCodes.Ok && goal is not null && !reached && host.RecordingPlayed ? ExitCodes.Failure : host.ExitCode;
        }
    }
}
