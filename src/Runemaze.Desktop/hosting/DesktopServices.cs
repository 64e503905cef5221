using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>The data folder with its log, preferences and analytics for one run; disposing it writes out the last events.</summary>
internal sealed class DesktopServices : IDisposable
{
    private readonly JsonLinesAnalyticsReporter _analytics;

    private DesktopServices(DataFolder folder, IFileSystem files, Log log, PrefStore prefs, JsonLinesAnalyticsReporter analytics)
    {
        Folder = folder;
        _analytics = analytics;
        Tally = new RunTally(analytics);
        World = new WorldServices(log, prefs, Tally) { Files = new DataFiles(folder, files, log) };
    }

    public DataFolder Folder { get; }

    public WorldServices World { get; }

    /// <summary>The run's score, kept from the events the game reports.</summary>
    public RunTally Tally { get; }

    public Log Log => World.Log;

    /// <summary>Opens the data folder; events are stamped by <paramref name="clock"/> (the wall clock when none is given).</summary>
    public static DesktopServices Open(string? dataDir, Func<DateTimeOffset>? clock = null)
    {
        DataFolder folder = DataFolder.Resolve(dataDir, Environment.GetEnvironmentVariable);
        IFileSystem files = DiskFileSystem.Instance;
        folder.EnsureExists(files);
        Log log = Log.ToStandardErrorAndFile(folder, files);
        var prefs = new PrefStore(folder, files, log);
        var analytics = new JsonLinesAnalyticsReporter(folder, files, clock ?? (static () => DateTimeOffset.UtcNow), log);
        return new DesktopServices(folder, files, log, prefs, analytics);
    }

    public void Dispose()
    {
        if (!_analytics.Flush(TimeSpan.FromSeconds(2)))
            Log.Write("analytics: not every event could be written before exit");
        _analytics.Dispose();
    }
}
