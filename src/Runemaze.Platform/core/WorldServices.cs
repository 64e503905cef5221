namespace Runemaze.Platform;

/// <summary>What a world reaches outside itself: the log, the preference store and analytics.</summary>
public sealed record WorldServices(Log Log, PrefStore Prefs, AnalyticsReporter Analytics)
{
    /// <summary>Everything kept in memory: preferences on an in-memory file system, events recorded. For tests and tools.</summary>
    public static WorldServices InMemory()
    {
        var files = new MemoryFileSystem();
        var log = new Log(new MemoryLogSink());
        return new WorldServices(log, new PrefStore(new DataFolder("/memory/runemaze"), files, log), new RecordingAnalyticsReporter());
    }
}
