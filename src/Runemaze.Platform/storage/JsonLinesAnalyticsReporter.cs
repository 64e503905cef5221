using System.Buffers;
using System.Text;
using System.Threading.Channels;

namespace Runemaze.Platform;

// Appends each event as a JSON line to events.jsonl in the data folder. The game's thread only
// stamps the event and puts it in a bounded queue; a writer thread of its own does the disk work.
// When the queue is full (a stuck disk) new events are dropped and counted, never waited for.
public sealed class JsonLinesAnalyticsReporter : AnalyticsReporter, IDisposable
{
    public const string FileName = "events.jsonl";
    public const int DefaultCapacity = 1024;

    private const int MaxEventsPerAppend = 256;
    private static readonly TimeSpan DefaultWait = TimeSpan.FromSeconds(5);

    private readonly Channel<QueuedAnalyticsEvent> queue;
    private readonly DataFolder folder;
    private readonly IFileSystem files;
    private readonly Func<DateTimeOffset> utcClock;
    private readonly Log log;
    private readonly string path;
    private readonly int capacity;
    private readonly Thread writerThread;
    private readonly object progress = new();
    private readonly HashSet<Type> reportedWriteFailures = [];
    private long accepted;
    private long written;
    private long dropped;
    private bool dropsReported;
    private volatile bool disposed;

    public JsonLinesAnalyticsReporter(DataFolder folder, IFileSystem files, Func<DateTimeOffset> utcClock, Log log, int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        this.folder = folder;
        this.files = files;
        this.utcClock = utcClock;
        this.log = log;
        this.capacity = capacity;
        path = folder.FileIn(FileName);
        queue = Channel.CreateBounded<QueuedAnalyticsEvent>(new BoundedChannelOptions(capacity)
        {
            SingleReader = true,
            FullMode = BoundedChannelFullMode.Wait,
        });
        writerThread = new Thread(RunWriter) { IsBackground = true, Name = "Analytics writer" };
        writerThread.Start();
    }

    public long DroppedCount => Interlocked.Read(ref dropped);

    public override void ReportEvent(string name, params AnalyticsParam[] parameters)
    {
        try
        {
            // Copied so a caller reusing its array cannot change an event still in the queue.
            var queued = new QueuedAnalyticsEvent(utcClock(), name, [.. parameters]);
            if (queue.Writer.TryWrite(queued))
                Interlocked.Increment(ref accepted);
            else if (!disposed)
                Interlocked.Increment(ref dropped);
        }
        catch (Exception)
        {
            Interlocked.Increment(ref dropped);
        }
    }

    public void Flush() => Flush(DefaultWait);

    // Waits until every event accepted so far is written; gives up, returning false, once the
    // writer has made no progress for the whole timeout.
    public bool Flush(TimeSpan timeout)
    {
        var target = Interlocked.Read(ref accepted);
        lock (progress)
        {
            while (written < target)
            {
                if (!Monitor.Wait(progress, timeout))
                    return false;
            }
        }
        return true;
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        queue.Writer.TryComplete();
        if (!writerThread.Join(DefaultWait))
            log.Write("analytics: the writer did not finish; the last events may be lost");
        if (DroppedCount > 0)
            log.Write($"analytics: {DroppedCount} events were dropped in all because the queue was full");
    }

    private void RunWriter()
    {
        var reader = queue.Reader;
        var batch = new ArrayBufferWriter<byte>();
        var line = new ArrayBufferWriter<byte>();
        while (reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
        {
            batch.ResetWrittenCount();
            var count = 0;
            var lines = 0;
            while (count < MaxEventsPerAppend && reader.TryRead(out var queued))
            {
                count++;
                if (TryFormat(line, queued))
                {
                    batch.Write(line.WrittenSpan);
                    lines++;
                }
            }
            if (lines > 0)
                Append(batch, lines);
            ReportFirstDrops();
            lock (progress)
            {
                written += count;
                Monitor.PulseAll(progress);
            }
        }
    }

    // An event that cannot be written as JSON (a broken text) is left out rather than ending the writer.
    private bool TryFormat(ArrayBufferWriter<byte> line, in QueuedAnalyticsEvent queued)
    {
        line.ResetWrittenCount();
        try
        {
            AnalyticsEventLine.Write(line, queued);
            return true;
        }
        catch (Exception error)
        {
            log.Write($"analytics: left out the event \"{queued.Name}\", it cannot be written as JSON ({error.Message})");
            return false;
        }
    }

    private void Append(ArrayBufferWriter<byte> buffer, int count)
    {
        try
        {
            folder.EnsureExists(files);
            files.AppendAllText(path, Encoding.UTF8.GetString(buffer.WrittenSpan));
        }
        catch (Exception error)
        {
            if (reportedWriteFailures.Add(error.GetType()))
                log.Write($"analytics: could not write {count} events to {path} ({error.Message})");
        }
    }

    private void ReportFirstDrops()
    {
        if (dropsReported || DroppedCount == 0)
            return;
        dropsReported = true;
        log.Write($"analytics: the queue of {capacity} events is full; new events are dropped until it drains");
    }
}
