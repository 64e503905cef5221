using System.Globalization;
using System.Reflection;
using System.Text;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// What the player sees when the game meets an error nothing else handles: one line naming the
/// error and a crash-TIME.log in the data folder holding the seed, the version and the whole
/// trace, so the run can be repeated and reported. Never a bare stack trace, never a silent exit.
/// </summary>
internal static class CrashReport
{
    public const int ExitCode = 70;

    private static readonly Lock Gate = new();
    private static string? _dataFolder;
    private static int? _seed;
    private static string? _recording;
    private static string[] _args = [];
    private static bool _written;

    public static string Version =>
        typeof(CrashReport).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>Catches errors on every thread from here on.</summary>
    public static void Install(string[] args)
    {
        _args = args;
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            Report(e.ExceptionObject as Exception ?? new InvalidOperationException(e.ExceptionObject?.ToString()), Console.Error, DateTime.UtcNow);
            // Ends the process here, before the runtime prints the trace on the console.
            Environment.Exit(ExitCode);
        };
    }

    /// <summary>Known once the options are read and the data folder is open.</summary>
    public static void SetRun(string dataFolder, int? seed, string? recording = null)
    {
        lock (Gate)
        {
            _dataFolder = dataFolder;
            _seed = seed;
            _recording = recording;
        }
    }

    /// <summary>Writes the crash log (once per run) and the player's line; returns the exit code.</summary>
    public static int Report(Exception error, TextWriter console, DateTime utcNow)
    {
        string? path;
        lock (Gate)
        {
            if (_written)
                return ExitCode;
            _written = true;
            path = TryWrite(error, utcNow);
        }
        string what = OneLineText.Of($"{error.GetType().Name}: {error.Message}", 200);
        console.WriteLine(path is null
            ? $"runemaze: the game stopped on an error it could not handle ({what}); no crash log could be written"
            : $"runemaze: the game stopped on an error it could not handle ({what}); details are in {path}");
        return ExitCode;
    }

    private static string? TryWrite(Exception error, DateTime utcNow)
    {
        if (_dataFolder is null)
            return null;
        try
        {
            Directory.CreateDirectory(_dataFolder);
            string stamp = utcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            string path = Path.Combine(_dataFolder, $"crash-{stamp}.log");
            var text = new StringBuilder();
            text.AppendLine(CultureInfo.InvariantCulture, $"time: {utcNow.ToString("O", CultureInfo.InvariantCulture)}");
            text.AppendLine(CultureInfo.InvariantCulture, $"version: {Version}");
            text.AppendLine(CultureInfo.InvariantCulture, $"seed: {(_seed is { } seed ? seed.ToString(CultureInfo.InvariantCulture) : "none")}");
            text.AppendLine(CultureInfo.InvariantCulture, $"arguments: {string.Join(' ', _args)}");
            text.AppendLine(CultureInfo.InvariantCulture, $"recording: {_recording ?? "none"}{(_recording is null ? "" : " (replay it with --replay)")}");
            text.AppendLine(CultureInfo.InvariantCulture, $"runtime: {Environment.Version} on {System.Runtime.InteropServices.RuntimeInformation.OSDescription}");
            text.AppendLine();
            text.AppendLine(error.ToString());
            File.WriteAllText(path, text.ToString());
            return path;
        }
        catch (Exception writeError) when (writeError is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }
}
