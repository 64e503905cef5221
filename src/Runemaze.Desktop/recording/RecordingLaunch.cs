using Runemaze.Game;
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// Readies the recording side of a launch: a replay's options and data folder from its recording,
/// and the file a run records into (a window run's last-run.rec, the one before kept as last-run.prev.rec).
/// </summary>
internal static class RecordingLaunch
{
    public const string LastRun = "last-run.rec";
    public const string PreviousRun = "last-run.prev.rec";
    public const string ReplayFolder = "replay";

    // Left in a folder a replay has played in, so the next replay may start it afresh again.
    public const string ReplayMark = "replay-folder.txt";

    /// <summary>The options a recording was made with; null and the reason when its header cannot be followed.</summary>
    public static LaunchOptions? ReplayOptions(LaunchOptions options, RecordingReader replay, Func<string, string?> environment, out string? problem)
    {
        RecordingHeader header = replay.Header;
        problem = null;
        RunGoal? until = options.Until;
        if (until is null && header.Until is { } text && (until = RunGoal.TryParse(text)) is null)
        {
            problem = $"{options.Replay} is damaged: its goal '{OneLineText.Of(text, 40)}' is not one the game knows";
            return null;
        }
        if (header.ContentDigest is { } recorded && recorded != ContentDigest.Of(ShippedContent.With(header.ContentOverlays)))
        {
            problem = $"{options.Replay} was recorded on other content (its levels, data or interface files differ from the ones here), so it would not play the same";
            return null;
        }
        return options with
        {
            Seed = header.Seed,
            Autoplay = header.Autoplay,
            Fullscreen = header.Fullscreen,
            WindowGiven = header.WindowGiven,
            Until = until,
            ContentOverlays = header.ContentOverlays,
            Practice = header.Practice,
            Endless = header.EndlessSeed is not null,
            EndlessSeed = header.EndlessSeed,
            EndlessDungeon = header.Format >= RecordingFormat.EndlessDungeonFrom,
            Window = new WindowSize(
                Math.Clamp(replay.First.Width, WindowSize.MinSide, WindowSize.MaxSide),
                Math.Clamp(replay.First.Height, WindowSize.MinSide, WindowSize.MaxSide)),
            // A replay never plays over the player's own preferences unless told to.
            DataDir = options.DataDir ?? Path.Combine(DataFolder.Resolve(null, environment).Path, ReplayFolder),
        };
    }

    /// <summary>
    /// Why a replay may not play in <paramref name="folder"/>, or null when it may: a replay starts its
    /// folder afresh, so it plays only in a new or empty folder, the data folder's own replay/ folder,
    /// or one a replay has played in before; never over a player's wallet and events.
    /// </summary>
    public static string? FolderRefusal(string folder, Func<string, string?> environment)
    {
        if (!Directory.Exists(folder) || !Directory.EnumerateFileSystemEntries(folder).Any() || File.Exists(Path.Combine(folder, ReplayMark)))
            return null;
        string own = Path.Combine(DataFolder.Resolve(null, environment).Path, ReplayFolder);
        if (Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) == own)
            return null;
        return $"cannot replay in {folder}: it holds files of its own (a player's data folder?), which a replay would start afresh; name a new or empty folder with --data-dir, or leave it out to replay in {own}";
    }

    /// <summary>Puts the data folder back as the recorded run found it: its preferences, controls and records files, and no events yet.</summary>
    public static void ResetFolder(string folder, RecordingHeader header)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, ReplayMark), "Runemaze plays recordings back in this folder and starts it afresh for each one: keep nothing of your own here.\n");
        Restore(Path.Combine(folder, PrefStore.FileName), header.Prefs);
        Restore(Path.Combine(folder, RecordsFileFormat.FileName), header.Records);
        Restore(Path.Combine(folder, ControlsFile.FileName), header.Controls);
        File.Delete(Path.Combine(folder, JsonLinesAnalyticsReporter.FileName));
    }

    private static void Restore(string path, byte[]? bytes)
    {
        if (bytes is null)
            File.Delete(path);
        else
            File.WriteAllBytes(path, bytes);
    }

    /// <summary>The preferences file as it lies before the run reads it; null when there is none or it is too large to keep.</summary>
    public static byte[]? ReadPrefs(string folder) => ReadKept(folder, PrefStore.FileName);

    /// <summary>The controls file as it lies before the run reads it, likewise.</summary>
    public static byte[]? ReadControls(string folder) => ReadKept(folder, ControlsFile.FileName);

    /// <summary>The records file as it lies before the run reads it, likewise.</summary>
    public static byte[]? ReadRecords(string folder) => ReadKept(folder, RecordsFileFormat.FileName, RecordingFormat.MaxRecordsBytes);

    private static byte[]? ReadKept(string folder, string name, int most = RecordingFormat.MaxPrefsBytes)
    {
        try
        {
            var file = new FileInfo(Path.Combine(folder, name));
            return file.Exists && file.Length <= most ? File.ReadAllBytes(file.FullName) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Where this run records: --record, else last-run.rec for a window run that is no replay, else nowhere.</summary>
    public static string? RecordingPath(LaunchOptions options, string folder) =>
        options.Record ?? (options.Headless || options.Replay is not null ? null : Path.Combine(folder, LastRun));

    /// <summary>Starts the recording; a window run's own recording that cannot be made is logged and skipped, an asked-for one throws.</summary>
    public static RecordingWriter? Start(string path, LaunchOptions options, byte[]? prefs, byte[]? controls, RunClock clock, Log log, byte[]? records = null)
    {
        // Overlay folders are kept whole, so a replay started from another folder reads the same ones.
        var header = new RecordingHeader(CrashReport.Version, options.Seed ?? 0, options.Autoplay, options.Fullscreen, options.WindowGiven,
            options.Until?.ToString(), clock.StartUnixMilliseconds, prefs, [.. options.ContentOverlays.Select(Path.GetFullPath)], controls,
            ContentDigest.Of(ShippedContent.With(options.ContentOverlays)), Practice: options.Practice, Records: records,
            EndlessSeed: options.Endless ? options.EndlessSeed : null);
        try
        {
            if (options.Record is null && File.Exists(path))
                File.Move(path, Path.Combine(Path.GetDirectoryName(path)!, PreviousRun), overwrite: true);
            return RecordingWriter.Create(path, header, log);
        }
        catch (Exception error) when (options.Record is null && error is IOException or UnauthorizedAccessException)
        {
            log.Write($"recording: this run is not recorded, {path} cannot be written ({error.Message})");
            return null;
        }
    }
}
