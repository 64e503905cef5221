namespace Runemaze.Platform;

// Plain diagnostic lines, each sent to every sink. Safe to call from any thread; a sink that
// fails is reported once through the others and never stops the game.
public sealed class Log
{
    public static readonly Log Null = new();

    private readonly ILogSink[] sinks;
    private readonly bool[] failureReported;
    private readonly Lock gate = new();

    public Log(params ILogSink[] sinks)
    {
        this.sinks = [.. sinks];
        failureReported = new bool[sinks.Length];
    }

    // A folder where runemaze.log belongs would fail every line unseen; it is said once, and
    // the run logs to the standard error alone.
    public static Log ToStandardErrorAndFile(DataFolder folder, IFileSystem files)
    {
        var logPath = folder.FileIn(FileLogSink.FileName);
        bool blocked;
        try
        {
            blocked = files.DirectoryExists(logPath);
        }
        catch (Exception)
        {
            blocked = false;
        }
        if (!blocked)
            return new Log(new StandardErrorLogSink(), new FileLogSink(folder, files));

        var log = new Log(new StandardErrorLogSink());
        log.Write($"log: {logPath} is a folder, so this run logs to the standard error only");
        return log;
    }

    public void Write(string line)
    {
        lock (gate)
        {
            for (var i = 0; i < sinks.Length; i++)
            {
                try
                {
                    sinks[i].WriteLine(line);
                }
                catch (Exception error)
                {
                    ReportFailedSink(i, error);
                }
            }
        }
    }

    private void ReportFailedSink(int failed, Exception error)
    {
        if (failureReported[failed])
            return;
        failureReported[failed] = true;

        var notice = $"log: {sinks[failed].GetType().Name} failed, its later failures go unreported: {error.Message}";
        for (var i = 0; i < sinks.Length; i++)
        {
            if (i == failed)
                continue;
            try
            {
                sinks[i].WriteLine(notice);
            }
            catch (Exception)
            {
                // The other sink reports itself on its own next line.
            }
        }
    }
}
