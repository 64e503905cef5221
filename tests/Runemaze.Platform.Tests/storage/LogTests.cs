/*
 * Checks that a log hands its lines to all its sinks in order, survives a sink that throws, and
 * writes to a file only when there is something to say. Memory sinks record what arrived.
 */
namespace Runemaze.Platform.Tests;

public class LogTests
{
    private sealed class ThrowingSink : ILogSink
    {
        public void WriteLine(string line) => throw new IOException("disk gone");
    }

    [Fact]
    public void Every_line_goes_to_every_sink_in_order()
    {
        var first = new MemoryLogSink();
        var second = new MemoryLogSink();
        var log = new Log(first, second);

        log.Write("Test");
        log.Write("1 0");

        Assert.Equal(["Test", "1 0"], first.Lines);
        Assert.Equal(["Test", "1 0"], second.Lines);
    }

    [Fact]
    public void Failing_sink_never_throws_and_is_reported_once_through_the_others()
    {
        var memory = new MemoryLogSink();
        var log = new Log(new ThrowingSink(), memory);

        log.Write("Activate");
        log.Write("End");

        // One report about the broken sink plus the two written lines. The broken sink comes
        // first, so its report precedes "Activate", and its second failure adds nothing.
        Assert.Equal(3, memory.Lines.Count);
        Assert.Contains("ThrowingSink", memory.Lines[0]);
        Assert.Equal(["Activate", "End"], memory.Lines.Skip(1));
    }

    [Fact]
    public void File_sink_creates_nothing_until_the_first_line_then_appends()
    {
        using var temporary = new TemporaryDataFolder();
        var folder = new DataFolder(Path.Combine(temporary.Folder.Path, "data"));
        var log = new Log(new FileLogSink(folder, DiskFileSystem.Instance));
        // Building the log and its sink must leave the disk untouched.
        Assert.False(Directory.Exists(folder.Path));

        log.Write("first");
        // A second log over the same folder stands for the next launch and must keep the earlier
        // line.
        new Log(new FileLogSink(folder, DiskFileSystem.Instance)).Write("second");

        Assert.Equal(["first", "second"], File.ReadAllLines(folder.FileIn(FileLogSink.FileName)));
    }

    [Fact]
    public void Null_log_accepts_lines()
    {
        Log.Null.Write("nothing to see");
    }
}
