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

    public static Log ToStandardErrorAndFile(DataFolder folder, IFileSystem files) =>
        new(new StandardErrorLogSink(), new FileLogSink(folder, files));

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
