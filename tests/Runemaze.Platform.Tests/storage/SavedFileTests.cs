/*
 * Checks what a saved file keeps and reports when writers overlap, a save breaks or the content
 * cannot be used. Open builds a new DataFiles each time over the same folder, file system and log,
 * so a second Open acts as another writer or a later start. Tests set files.Fault to break one
 * step, then look at the folder and count the lines in logLines.
 */
namespace Runemaze.Platform.Tests;

public sealed class SavedFileTests : IDisposable
{
    private readonly TemporaryDataFolder temporary = new();
    private readonly MemoryLogSink logLines = new();
    private readonly FaultingFileSystem files = new();

    public void Dispose() => temporary.Dispose();

    private SavedFile Open(long maxBytes = 1000) => new DataFiles(temporary.Folder, files, new Log(logLines)).Open("records.json", maxBytes);

    [Fact]
    public void Two_writers_on_one_folder_use_temporary_files_of_their_own_and_the_last_rename_wins_whole()
    {
        SavedFile first = Open();
        SavedFile second = Open();

        Assert.True(first.Write("first"));
        Assert.True(second.Write("second"));

        Assert.Equal("second", Open().Read());
        // Nothing half-written is left beside it.
        Assert.Equal(["records.json"], Directory.GetFiles(temporary.Folder.Path).Select(Path.GetFileName));
        Assert.Empty(logLines.Lines);
    }

    [Theory]
    [InlineData(FileFault.WriteStopsHalfway)]
    [InlineData(FileFault.Move)]
    public void A_save_that_fails_keeps_the_old_file_and_says_so_once(FileFault fault)
    {
        SavedFile file = Open();
        file.Write("old");
        files.Fault = fault;

        Assert.False(file.Write("new one"));
        Assert.False(file.Write("newer one"));

        // The fault is lifted before reopening, so the read shows what the two failed saves left
        // on disk.
        files.Fault = FileFault.None;
        Assert.Equal("old", Open().Read());
        // Two saves failed through the same SavedFile, yet one line is logged: the second failure
        // is not repeated.
        Assert.Single(logLines.Lines);
        Assert.Contains("could not save", logLines.Lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_too_large_or_unreadable_is_set_aside_with_one_line()
    {
        File.WriteAllText(temporary.PathOf("records.json"), new string('x', 2000));
        Assert.Null(Open().Read());
        Assert.True(File.Exists(temporary.PathOf("records.json.bad")));
        Assert.False(File.Exists(temporary.PathOf("records.json")));

        // The first half moved records.json away, so the read fault needs a new file to meet.
        File.WriteAllText(temporary.PathOf("records.json"), "{}");
        files.Fault = FileFault.Read;
        Assert.Null(Open().Read());

        Assert.Equal(2, logLines.Lines.Count);
        Assert.Contains("more than the limit of 1000", logLines.Lines[0], StringComparison.Ordinal);
        Assert.Contains("could not be read", logLines.Lines[1], StringComparison.Ordinal);
    }
}
