namespace Runemaze.Platform;

/// <summary>What a world reaches outside itself: the log, the preference store, analytics and the data folder's other files.</summary>
public sealed record WorldServices(Log Log, PrefStore Prefs, AnalyticsReporter Analytics)
{
    /// <summary>The data folder's files besides prefs.json; kept in memory when none were given.</summary>
    public DataFiles Files { get; init; } = new DataFiles(Prefs.Folder, new MemoryFileSystem(), Log);

    /// <summary>Everything kept in memory: preferences on an in-memory file system, events recorded. For tests and tools.</summary>
    public static WorldServices InMemory()
    {
        var files = new MemoryFileSystem();
        var log = new Log(new MemoryLogSink());
        var folder = new DataFolder("/memory/runemaze");
        return new WorldServices(log, new PrefStore(folder, files, log), new RecordingAnalyticsReporter()) { Files = new DataFiles(folder, files, log) };
    }
}
