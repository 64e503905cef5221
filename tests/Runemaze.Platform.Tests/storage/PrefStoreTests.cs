namespace Runemaze.Platform.Tests;

public sealed class PrefStoreTests : IDisposable
{
    private readonly TemporaryDataFolder temporary = new();
    private readonly MemoryLogSink logLines = new();
    private readonly FaultingFileSystem files = new();

    public void Dispose() => temporary.Dispose();

    private PrefStore OpenStore() => new(temporary.Folder, files, new Log(logLines));

    private string PrefsPath => temporary.PathOf(PrefStore.FileName);

    private string SetAsidePath => temporary.PathOf(PrefStore.SetAsideFileName);

    [Fact]
    public void Values_written_by_one_store_are_read_by_the_next()
    {
        var first = OpenStore();
        first.SetInt("coin", 42);
        first.SetInt("tutorial", 1);
        first.SetInt("music", 0);
        first.SetInt("sound", -3);
        first.DeleteKey("tutorial");

        var second = OpenStore();

        Assert.Equal(42, second.GetInt("coin"));
        Assert.False(second.HasKey("tutorial"));
        Assert.True(second.HasKey("music"));
        Assert.Equal(0, second.GetInt("music", 1));
        Assert.Equal(-3, second.GetInt("sound"));
        Assert.Empty(logLines.Lines);
    }

    [Fact]
    public void Absent_key_reads_as_zero_or_the_given_default_without_a_file()
    {
        var store = OpenStore();

        Assert.False(store.HasKey("coin"));
        Assert.Equal(0, store.GetInt("coin"));
        Assert.Equal(7, store.GetInt("coin", 7));
        store.DeleteKey("coin");
        Assert.False(File.Exists(PrefsPath));
        Assert.Empty(logLines.Lines);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"coin\": 5")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"coin\": \"ten\"}")]
    [InlineData("{\"coin\": 1.5}")]
    [InlineData("{\"coin\": 3000000000}")]
    [InlineData("{\"coin\": true}")]
    [InlineData("{\"coin\": 5, \"music\": {}}")]
    public void Corrupt_file_is_set_aside_reported_once_and_play_starts_from_defaults(string contents)
    {
        File.WriteAllText(SetAsidePath, "an older bad file");
        File.WriteAllText(PrefsPath, contents);

        var store = OpenStore();

        Assert.False(store.HasKey("coin"));
        Assert.False(File.Exists(PrefsPath));
        Assert.Equal(contents, File.ReadAllText(SetAsidePath));
        Assert.Single(logLines.Lines);

        store.SetInt("coin", 3);
        Assert.Equal(3, OpenStore().GetInt("coin"));
        Assert.Single(logLines.Lines);
    }

    [Fact]
    public void Unreadable_file_is_set_aside_and_play_starts_from_defaults()
    {
        File.WriteAllText(PrefsPath, "{\"coin\": 5}");
        files.Fault = FileFault.Read;

        var store = OpenStore();

        Assert.False(store.HasKey("coin"));
        Assert.True(File.Exists(SetAsidePath));
        Assert.Single(logLines.Lines);
    }

    [Theory]
    [InlineData(FileFault.WriteStopsHalfway)]
    [InlineData(FileFault.Move)]
    public void Failed_save_keeps_the_previous_file_whole_and_the_store_working(FileFault fault)
    {
        var store = OpenStore();
        store.SetInt("coin", 5);
        var savedText = File.ReadAllText(PrefsPath);

        files.Fault = fault;
        store.SetInt("coin", 9);
        store.SetInt("music", 0);

        Assert.Equal(9, store.GetInt("coin"));
        Assert.Equal(savedText, File.ReadAllText(PrefsPath));
        Assert.Single(logLines.Lines);
        Assert.Equal(5, OpenStore().GetInt("coin"));
        Assert.Single(logLines.Lines);

        files.Fault = FileFault.None;
        store.SetInt("sound", 1);

        var reopened = OpenStore();
        Assert.Equal(9, reopened.GetInt("coin"));
        Assert.Equal(0, reopened.GetInt("music", 1));
        Assert.Equal(1, reopened.GetInt("sound"));
        Assert.False(File.Exists(temporary.PathOf(PrefStore.TemporaryFileName)));
    }

    [Fact]
    public void First_save_creates_the_data_folder()
    {
        var folder = new DataFolder(Path.Combine(temporary.Folder.Path, "not", "yet"));

        new PrefStore(folder, files, new Log(logLines)).SetInt("coin", 1);

        Assert.Equal(1, new PrefStore(folder, files, Log.Null).GetInt("coin"));
    }

    [Fact]
    public void Works_on_files_kept_in_memory()
    {
        var memory = new MemoryFileSystem();
        var folder = new DataFolder("/memory");
        new PrefStore(folder, memory, Log.Null).SetInt("coin", 12);

        Assert.Equal(12, new PrefStore(folder, memory, Log.Null).GetInt("coin"));
        Assert.False(memory.FileExists(folder.FileIn(PrefStore.TemporaryFileName)));
    }
}
