/*
 * Checks that the preference store keeps integers across launches, recovers what it can from a
 * damaged file and goes on working when a save fails. Opening a second store on the same folder
 * plays the part of the next launch. Those stores write to one shared log, so a count of lines
 * covers every launch in the test so far. Most cases use real files in a temporary folder, through
 * a file system that can be told to fail.
 */
namespace Runemaze.Platform.Tests;

public sealed class PrefStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the folder, log and fault
    /// setting are never carried from one case to another.
    /// </summary>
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
        // No save call follows the setters: each change must reach the disk by itself for the
        // second store to see it.
        first.SetInt("coin", 42);
        first.SetInt("tutorial", 1);
        first.SetInt("music", 0);
        first.SetInt("sound", -3);
        first.DeleteKey("tutorial");

        var second = OpenStore();

        Assert.Equal(42, second.GetInt("coin"));
        Assert.False(second.HasKey("tutorial"));
        Assert.True(second.HasKey("music"));
        // The default of 1 tells a stored 0 apart from an absent key.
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
        // Deleting a key that is not there must not create a file.
        store.DeleteKey("coin");
        Assert.False(File.Exists(PrefsPath));
        Assert.Empty(logLines.Lines);
    }

    /// <summary>
    /// In {"coin": 12 the number runs to the end of the text and may have lost digits, so it is not
    /// kept. 3000000000 is a whole number but exceeds int.MaxValue, 2147483647.
    /// </summary>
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
    [InlineData("{\"coin\": 12")]
    [InlineData("{\"\\ud800\": 5}")]
    [InlineData("\ud800")]
    public void Corrupt_file_is_set_aside_reported_once_and_play_starts_from_defaults(string contents)
    {
        // An older set-aside file is in the way, so setting the new one aside has to replace it.
        File.WriteAllText(SetAsidePath, "an older bad file");
        File.WriteAllText(PrefsPath, contents);

        var store = OpenStore();

        Assert.False(store.HasKey("coin"));
        Assert.False(File.Exists(PrefsPath));
        Assert.Equal(contents, File.ReadAllText(SetAsidePath));
        Assert.Single(logLines.Lines);

        store.SetInt("coin", 3);
        Assert.Equal(3, OpenStore().GetInt("coin"));
        // Still one line: the new save left a good file, and opening it again reports nothing.
        Assert.Single(logLines.Lines);
    }

    [Fact]
    public void Unreadable_file_is_set_aside_and_play_starts_from_defaults()
    {
        File.WriteAllText(PrefsPath, "{\"coin\": 5}");
        // The text on disk is good, but with reads failing the store cannot know that, so the file
        // is moved away and coin is not found.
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
        Assert.Contains("could not save", Assert.Single(logLines.Lines));
        // The temporary file of the failed save is removed, not left to pile up.
        Assert.Empty(Directory.GetFiles(temporary.Folder.Path, TemporaryName.PatternFor(PrefStore.FileName)));
        // This save fails too, but the log must stay at one line.
        store.SetInt("music", 0);

        Assert.Equal(9, store.GetInt("coin"));
        Assert.Equal(savedText, File.ReadAllText(PrefsPath));
        Assert.Single(logLines.Lines);
        // A store opened now sees 5 from the disk, while the running one still holds 9 in memory.
        Assert.Equal(5, OpenStore().GetInt("coin"));
        Assert.Single(logLines.Lines);

        files.Fault = FileFault.None;
        // One good save writes all the values held, so coin and music, whose own saves failed,
        // reach the disk along with sound.
        store.SetInt("sound", 1);

        var reopened = OpenStore();
        Assert.Equal(9, reopened.GetInt("coin"));
        Assert.Equal(0, reopened.GetInt("music", 1));
        Assert.Equal(1, reopened.GetInt("sound"));
        Assert.Empty(Directory.GetFiles(temporary.Folder.Path, TemporaryName.PatternFor(PrefStore.FileName)));
    }

    // Two stores saving into one folder at once (two games, or a game and a tool) each write through a
    // temporary file of their own: one never moves the other's half-written file into place.
    [Fact]
    public void Two_stores_saving_at_once_leave_a_whole_file_at_every_moment()
    {
        var stores = new[] { new PrefStore(temporary.Folder, DiskFileSystem.Instance, new Log(logLines)), new PrefStore(temporary.Folder, DiskFileSystem.Instance, new Log(logLines)) };
        var unreadable = 0;
        using var done = new CancellationTokenSource();
        var reader = Task.Run(() =>
        {
            while (!done.IsCancellationRequested)
            {
                try
                {
                    var text = File.ReadAllText(PrefsPath);
                    // The closing brace is the last thing written in a flat object, so a text
                    // without it, even an empty one, was caught half-written.
                    if (!text.TrimEnd().EndsWith('}'))
                        unreadable++;
                }
                catch (FileNotFoundException)
                {
                    // Not saved yet.
                }
            }
        });

        Parallel.For(0, 2, s =>
        {
            for (var i = 1; i <= 400; i++)
                stores[s].SetInt($"key{s}", i);
        });
        done.Cancel();
        // Waiting for the reader makes its count final before it is checked, and rethrows any
        // exception the loop did not catch.
        reader.Wait();

        Assert.Equal(0, unreadable);
        Assert.Empty(logLines.Lines);
        Assert.Empty(Directory.GetFiles(temporary.Folder.Path, TemporaryName.PatternFor(PrefStore.FileName)));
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
    }

    /// <summary>
    /// In each text a comma or brace follows 237, which proves the number complete, so coin is kept
    /// even where the text breaks off later. With two objects in a row the first one counts, giving
    /// 237 and not 6.
    /// </summary>
    [Theory]
    [InlineData("{\"coin\": 237, \"tutorial\": \"yes\"}", "\"tutorial\"")]
    [InlineData("{\"coin\": 237, \"music\": {\"a\": [1, 2]}, \"sound\": 1.5}", "\"music\", \"sound\"")]
    [InlineData("{\"\\ud800x\": 1, \"coin\": 237}", "(a key that is not valid text)")]
    [InlineData("{\"line\\nbreak\": null, \"coin\": 237}", "\"line\\nbreak\"")]
    [InlineData("{\"coin\": 237} {\"coin\": 6}", "not valid JSON")]
    [InlineData("{\"coin\": 237, \"tutorial\": 1, \"mus", "")]
    [InlineData("{\"coin\": 237, \"tutorial\": 1, \"music\": [[[[", "")]
    public void Well_formed_keys_survive_a_damaged_file_which_is_set_aside_with_one_line(string contents, string dropped)
    {
        File.WriteAllText(PrefsPath, contents);

        var store = OpenStore();

        Assert.Equal(237, store.GetInt("coin"));
        Assert.Equal(contents, File.ReadAllText(SetAsidePath));
        var line = Assert.Single(logLines.Lines);
        Assert.Contains(dropped, line);
        // A line break inside a key must be logged in escaped form, or one report would spread
        // over two lines.
        Assert.DoesNotContain('\n', line);
        // Written back at once, so the next launch has the wallet even if nothing else is saved.
        Assert.Equal(237, OpenStore().GetInt("coin"));
        Assert.Single(logLines.Lines);
    }

    [Fact]
    public void Invalid_utf8_in_the_file_never_stops_the_store()
    {
        // Written as raw bytes, because encoding a C# string would not produce these broken
        // sequences.
        File.WriteAllBytes(PrefsPath, [.. "{\"coin\": 237, \""u8, 0x87, 0xFE, .. "\": 3, \"x\": \""u8, 0xC3, .. "\"}"u8]);

        var store = OpenStore();

        Assert.Equal(237, store.GetInt("coin"));
        Assert.Single(logLines.Lines);
    }

    [Fact]
    public void A_huge_file_is_set_aside_unread()
    {
        using (var writer = new StreamWriter(PrefsPath))
        {
            writer.Write("{\"coin\": 5");
            // The finished text is valid JSON, so its size, just over 2 MiB, is the only reason to
            // refuse it.
            for (var i = 0; writer.BaseStream.Length <= 2 * 1024 * 1024; i++)
                writer.Write($", \"k{i}\": {i}");
            writer.Write('}');
        }

        var store = OpenStore();

        Assert.False(store.HasKey("coin"));
        Assert.True(File.Exists(SetAsidePath));
        Assert.Contains("more than the limit", Assert.Single(logLines.Lines));
    }

    /// <summary>
    /// The last two arguments of GetInt are the lowest and highest expected value. A stored -5 is
    /// returned as it is, not raised to 0, and two reads log it once.
    /// </summary>
    [Theory]
    [InlineData(-5, true)]
    [InlineData(0, false)]
    [InlineData(int.MaxValue, false)]
    public void A_stored_value_outside_what_the_game_writes_is_kept_and_said_once(int stored, bool reported)
    {
        File.WriteAllText(PrefsPath, $"{{\"coin\": {stored}}}");
        var store = OpenStore();

        Assert.Equal(stored, store.GetInt("coin", 0, 0, int.MaxValue));
        Assert.Equal(stored, store.GetInt("coin", 0, 0, int.MaxValue));
        Assert.Equal(reported ? 1 : 0, logLines.Lines.Count);
        // The range is not applied to the default: 0 lies outside 1 to 2, yet it is returned and
        // nothing is logged.
        Assert.Equal(0, store.GetInt("absent", 0, 1, 2));
        Assert.Equal(reported ? 1 : 0, logLines.Lines.Count);
    }
}
