/*
 * Checks what the record book keeps from wins, how it decides on a new best and a new ghost, and
 * how it copes with a damaged file. Each test gets its own in-memory file system and log, and Open
 * builds a book over them. Opening a second time therefore acts as the next launch: it sees only
 * what the first book wrote. Tests that need a damaged or missing file change it directly at Path.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public sealed class RecordBookTests
{
    /// <summary>
    /// Must name the very file the book writes inside the folder given in Open, or the tests that
    /// write, delete or look for it would touch another one.
    /// </summary>
    private const string Path = "/memory/records/records.json";

    private readonly MemoryFileSystem _files = new();
    private readonly MemoryLogSink _log = new();

    private RecordBook Open() => RecordBook.Open(new DataFiles(new DataFolder("/memory/records"), _files, new Log(_log)));

    /// <summary>
    /// The places are filler. The tests look only at the digest and the seconds.
    /// </summary>
    private static GhostPath Ghost(string digest, float seconds, int samples = 3) =>
        new(digest, seconds, [.. Enumerable.Range(0, samples)], new int[samples], new bool[samples]);

    [Theory]
    // Each run's seconds, deaths and coins in turn; then the best time, the most coins, and whether a win without a death was ever had.
    [InlineData(new[] { 40f }, new[] { 1 }, new[] { 7 }, 40f, 7, false)]
    [InlineData(new[] { 40f, 55f }, new[] { 0, 2 }, new[] { 9, 3 }, 40f, 9, true)]
    [InlineData(new[] { 55f, 40f, 48f }, new[] { 2, 1, 0 }, new[] { 3, 12, 5 }, 40f, 12, true)]
    [InlineData(new[] { 40f, 40f }, new[] { 1, 1 }, new[] { 0, 0 }, 40f, 0, false)]
    public void The_best_is_kept_over_worse_runs(float[] seconds, int[] deaths, int[] coins, float best, int bestCoins, bool withoutDeath)
    {
        // The run's index is passed as its count of abilities used, so the record tells later
        // which run it took its details from.
        RecordBook book = Open();
        for (int i = 0; i < seconds.Length; i++)
            book.RecordWin("1:1", new LevelRun(seconds[i], deaths[i], coins[i], i), null);

        // Read through a fresh book, so the values must have been written to the file and not just
        // held in memory.
        LevelRecord record = Open().Find("1:1")!;
        Assert.Equal(seconds.Length, record.Wins);
        Assert.Equal(best, record.BestSeconds);
        Assert.Equal(bestCoins, record.BestCoins);
        Assert.Equal(withoutDeath, record.WonWithoutDeath);
        Assert.True(record.Reached);
        // The fastest win's own deaths and ability uses are kept beside its time.
        int fastest = Array.IndexOf(seconds, best);
        // For 55, 40, 48 this is index 1, with one death, although the win without a death came
        // from the third run. For the tie 40, 40 IndexOf gives 0, so an equal time must not
        // replace the earlier run.
        Assert.Equal(deaths[fastest], record.BestRunDeaths);
        Assert.Equal(fastest, record.BestRunAbilitiesUsed);
    }

    [Fact]
    public void A_win_says_whether_it_is_a_new_best_and_what_the_best_was()
    {
        RecordBook book = Open();
        LevelWin first = book.RecordWin("1:2", new LevelRun(30f, 0, 4, 1), null);
        LevelWin slower = book.RecordWin("1:2", new LevelRun(35.5f, 0, 4, 0), null);
        LevelWin faster = book.RecordWin("1:2", new LevelRun(29f, 0, 4, 0), null);

        Assert.True(first.NewBest);
        // Null, not zero, stands for no earlier win.
        Assert.Null(first.BestBefore);
        Assert.False(slower.NewBest);
        Assert.Equal(30f, slower.Best);
        Assert.Equal("Time 0:35.50   Best 0:30.00", VictoryRecordLine.Line(slower));
        Assert.True(faster.NewBest);
        Assert.Equal("Time 0:29.00   New best!", VictoryRecordLine.Line(faster));
    }

    [Fact]
    public void The_ghost_follows_the_fastest_run_on_the_same_version_of_the_level()
    {
        RecordBook book = Open();
        book.RecordWin("1:1", new LevelRun(40f, 0, 0, 0), Ghost("old", 40f));
        // The level changed: the old ghost gives way to the next win, even a slower one.
        book.RecordWin("1:1", new LevelRun(50f, 0, 0, 0), Ghost("new", 50f));
        // The digest now matches, so speed decides: 60 loses to the 50 already kept, and 45 then
        // replaces it.
        book.RecordWin("1:1", new LevelRun(60f, 0, 0, 0), Ghost("new", 60f));
        book.RecordWin("1:1", new LevelRun(45f, 0, 0, 0), Ghost("new", 45f));

        LevelRecord record = Open().Find("1:1")!;
        // The best time does not depend on the level's version, so it stays at 40 while the ghost
        // kept beside it is from the 45-second run.
        Assert.Equal(40f, record.BestSeconds);
        Assert.Equal("new", record.Ghost!.Digest);
        Assert.Equal(45f, record.Ghost.Seconds);
    }

    [Fact]
    public void Reaching_a_level_is_written_once()
    {
        RecordBook book = Open();
        book.MarkReached("1:4");
        // With the file gone, a second write would show itself by bringing it back. The book still
        // answers from memory.
        _files.DeleteFile(Path);
        book.MarkReached("1:4");

        Assert.False(_files.FileExists(Path));
        Assert.True(book.IsReached("1:4"));
        Assert.False(book.IsReached("1:5"));
    }

    /// <summary>
    /// Entries are judged one by one: a wrong type, an empty record, a negative time or a list in
    /// place of an object drops that entry alone. An unreadable ghost costs only the ghost, and its
    /// record stays with its 12.5 seconds.
    /// </summary>
    [Theory]
    [InlineData("{\"levels\": {\"1:1\": {\"wins\": 1, \"bestSeconds\": 12.5}, \"1:2\": {\"wins\": \"two\"}, \"oops\": {}}}", 1, "1:2, oops")]
    [InlineData("{\"levels\": {\"1:1\": {\"wins\": 1, \"bestSeconds\": 12.5, \"ghost\": {\"digest\": \"d\", \"seconds\": 1, \"path\": \"%%\"}}, \"1:3\": {\"bestSeconds\": -4}}}", 1, "1:1 (its ghost only), 1:3")]
    [InlineData("{\"levels\": {\"1:1\": {\"wins\": 1, \"bestSeconds\": 12.5}, \"1:2\": [1, 2]}}", 1, "1:2")]
    public void A_damaged_file_is_set_aside_keeping_its_good_entries_with_one_log_line(string text, int kept, string dropped)
    {
        _files.WriteAllText(Path, text);

        RecordBook book = Open();

        Assert.Equal(kept, book.Levels.Count);
        Assert.Equal(12.5f, book.Find("1:1")!.BestSeconds);
        Assert.Null(book.Find("1:1")!.Ghost);
        Assert.True(_files.FileExists(Path + ".bad"));
        string line = Assert.Single(_log.Lines);
        Assert.Contains(dropped, line, StringComparison.Ordinal);
        Assert.Contains($"kept the {kept} other record", line, StringComparison.Ordinal);
        // What was kept is written back, so the next launch has it without a word.
        Assert.Equal(12.5f, Open().Find("1:1")!.BestSeconds);
        // Both books share the log, so still one line means the second opening found nothing to
        // report.
        Assert.Single(_log.Lines);
    }

    /// <summary>
    /// Broken JSON, a wrong root, a wrong type under "levels", and a text cut short. The last holds
    /// a whole entry, but nothing is saved from it because the text as a whole does not parse.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"levels\": 3}")]
    [InlineData("{\"levels\": {\"1:1\": {\"wins\": 1}")]
    public void A_file_that_is_not_records_at_all_is_set_aside_and_play_starts_with_none(string text)
    {
        _files.WriteAllText(Path, text);

        RecordBook book = Open();

        Assert.Empty(book.Levels);
        Assert.True(_files.FileExists(Path + ".bad"));
        Assert.Contains("starting with no records", Assert.Single(_log.Lines), StringComparison.Ordinal);
    }
}
