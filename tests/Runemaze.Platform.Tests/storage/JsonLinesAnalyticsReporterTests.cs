/*
 * Checks the reporter that queues analytics events and appends them as JSON lines from a thread of
 * its own. Each test opens a reporter over a temporary folder, reports events, then calls Flush or
 * Dispose before reading the file, because the lines may not be there earlier. Tests about
 * queueing use BlockingFileSystem, whose gate holds the writer inside an append until Open is
 * called. The log sink is shared by the reporters of a test, so its line count shows how often
 * trouble was reported.
 */
using System.Text.Json;

namespace Runemaze.Platform.Tests;

public sealed class JsonLinesAnalyticsReporterTests : IDisposable
{
    private readonly TemporaryDataFolder temporary = new();
    private readonly MemoryLogSink logLines = new();
    private readonly ManualUtcClock clock = new();

    public void Dispose() => temporary.Dispose();

    /// <summary>
    /// The clock is passed as a method, not as a value, so a test can move Now between two events
    /// of the same reporter.
    /// </summary>
    private JsonLinesAnalyticsReporter OpenReporter(IFileSystem files, int capacity = JsonLinesAnalyticsReporter.DefaultCapacity) =>
        new(temporary.Folder, files, clock.Read, new Log(logLines), capacity);

    private string[] WrittenLines() => File.ReadAllLines(temporary.PathOf(JsonLinesAnalyticsReporter.FileName));

    [Fact]
    public void Each_event_is_one_json_line_with_time_name_and_params_in_order()
    {
        // A line from an earlier session must survive, which shows that the reporter appends and
        // does not overwrite.
        File.WriteAllText(temporary.PathOf(JsonLinesAnalyticsReporter.FileName), "{\"earlier\":true}\n");
        using (var reporter = OpenReporter(DiskFileSystem.Instance))
        {
            reporter.ReportEvent("Dungeon_Start", AnalyticsParam.Int("DungeonIndex", 1));
            // 14:07:09.250 plus 61.5 seconds gives the 14:08:10.750 expected below, so each event
            // carries the time it was reported, not the time it was written.
            clock.Now = clock.Now.AddSeconds(61.5);
            reporter.ReportEvent("Level_ShopBuyItem", AnalyticsParam.Int("LevelIndex", 3), AnalyticsParam.Text("ItemName", "Boots \"Swift\" é"));
            reporter.ReportEvent("Ads_GetALife");
            Assert.True(reporter.Flush(TimeSpan.FromSeconds(30)));
        }

        var lines = WrittenLines();
        Assert.Equal("{\"earlier\":true}", lines[0]);
        Assert.Equal(4, lines.Length);
        var events = lines[1..].Select(line => JsonDocument.Parse(line).RootElement).ToArray();
        foreach (var recorded in events)
            Assert.Equal(["t", "event", "params"], recorded.EnumerateObject().Select(property => property.Name));

        Assert.Equal("2024-03-05T14:07:09.250Z", events[0].GetProperty("t").GetString());
        Assert.Equal("2024-03-05T14:08:10.750Z", events[1].GetProperty("t").GetString());
        Assert.Equal(["Dungeon_Start", "Level_ShopBuyItem", "Ads_GetALife"], events.Select(recorded => recorded.GetProperty("event").GetString()));

        Assert.Equal(1, events[0].GetProperty("params").GetProperty("DungeonIndex").GetInt32());
        var shopParams = events[1].GetProperty("params");
        Assert.Equal(["LevelIndex", "ItemName"], shopParams.EnumerateObject().Select(property => property.Name));
        Assert.Equal(3, shopParams.GetProperty("LevelIndex").GetInt32());
        // Compared after parsing, so the test accepts any valid JSON escaping of the quotes and
        // the accented letter.
        Assert.Equal("Boots \"Swift\" é", shopParams.GetProperty("ItemName").GetString());
        // An event without parameters still gets an empty object, so readers of the file can rely
        // on the field being there.
        Assert.Equal(JsonValueKind.Object, events[2].GetProperty("params").ValueKind);
        Assert.Empty(events[2].GetProperty("params").EnumerateObject());
        Assert.Empty(logLines.Lines);
    }

    [Fact]
    public void A_stuck_disk_never_blocks_the_caller_and_a_full_queue_drops_new_events()
    {
        using var files = new BlockingFileSystem();
        using var reporter = OpenReporter(files, capacity: 4);

        reporter.ReportEvent("Level_Start", AnalyticsParam.Int("LevelIndex", 0));
        // Without this wait the first event might still be in the queue when the loop starts,
        // taking one of its four places and changing the number dropped.
        files.WaitUntilAppendStarts();
        // The writer holds the first event at the gate; four fit in the queue, five do not.
        for (var i = 1; i <= 9; i++)
            reporter.ReportEvent("Level_Start", AnalyticsParam.Int("LevelIndex", i));

        // Events 1 to 4 fill the queue, and 5 to 9 are turned away.
        Assert.Equal(5, reporter.DroppedCount);
        // The append ran on another thread, which is why the gate could not hold up the calls
        // above.
        Assert.NotEqual(Environment.CurrentManagedThreadId, files.AppendThreadId);

        files.Open();
        Assert.True(reporter.Flush(TimeSpan.FromSeconds(30)));

        var written = WrittenLines().Select(line => JsonDocument.Parse(line).RootElement.GetProperty("params").GetProperty("LevelIndex").GetInt32());
        // The oldest events are kept: a full queue refuses the newcomer and does not push out what
        // is waiting.
        Assert.Equal([0, 1, 2, 3, 4], written);
        // Five drops give one log line, not five.
        Assert.Contains("the queue of 4 events is full", Assert.Single(logLines.Lines));

        // Closing says once how many were lost in all.
        reporter.Dispose();
        // A repeated Dispose must add no second summary, and the using declaration calls it once
        // more at the end of the test.
        reporter.Dispose();
        Assert.Equal(2, logLines.Lines.Count);
        Assert.Contains("5 events were dropped in all", logLines.Lines[1]);
    }

    [Fact]
    public void A_queue_must_hold_at_least_one_event()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => OpenReporter(DiskFileSystem.Instance, capacity: 0));
    }

    [Fact]
    public void Dispose_writes_everything_still_queued()
    {
        using var files = new BlockingFileSystem();
        var reporter = OpenReporter(files);
        reporter.ReportEvent("Level_Death", AnalyticsParam.Int("LevelIndex", 1));
        files.WaitUntilAppendStarts();
        reporter.ReportEvent("Level_Win", AnalyticsParam.Int("LevelIndex", 1));
        reporter.ReportEvent("Level_Start", AnalyticsParam.Int("LevelIndex", 2));

        // The gate has to open before Dispose, which waits for the two queued events to be
        // written.
        files.Open();
        reporter.Dispose();
        // An event reported after closing is ignored: it does not throw, adds no line and is not
        // counted as dropped.
        reporter.ReportEvent("Ads_DuplicateReward");

        Assert.Equal(3, WrittenLines().Length);
        Assert.Equal(0, reporter.DroppedCount);
    }

    [Fact]
    public void Write_failures_are_logged_once_and_never_reach_the_caller()
    {
        var folderInTheWay = new DataFolder(temporary.PathOf("occupied"));
        // A plain file takes the folder's path, so the folder cannot be created and every write in
        // this test fails.
        File.WriteAllText(folderInTheWay.Path, "a file where the folder should be");
        using var reporter = new JsonLinesAnalyticsReporter(folderInTheWay, DiskFileSystem.Instance, clock.Read, new Log(logLines));

        reporter.ReportEvent("Level_Start", AnalyticsParam.Int("LevelIndex", 1));
        // Flush returns true even though the write failed: it says the queue has been dealt with,
        // not that the events are on disk.
        Assert.True(reporter.Flush(TimeSpan.FromSeconds(30)));
        Assert.Contains("could not write 1 events", Assert.Single(logLines.Lines));
        reporter.ReportEvent("Level_Win", AnalyticsParam.Int("LevelIndex", 1));
        Assert.True(reporter.Flush(TimeSpan.FromSeconds(30)));

        // The second failed write stays silent, so a lasting disk fault does not fill the log.
        Assert.Single(logLines.Lines);
    }

    [Fact]
    public void The_first_event_creates_a_data_folder_that_does_not_exist_yet()
    {
        // Two levels are missing, so the parent has to be created as well.
        var notYet = new DataFolder(temporary.PathOf(Path.Combine("not", "yet")));
        using (var reporter = new JsonLinesAnalyticsReporter(notYet, DiskFileSystem.Instance, clock.Read, new Log(logLines)))
        {
            reporter.ReportEvent("Dungeon_Start", AnalyticsParam.Int("DungeonIndex", 0));
            Assert.True(reporter.Flush(TimeSpan.FromSeconds(30)));
        }

        var line = Assert.Single(File.ReadAllLines(notYet.FileIn(JsonLinesAnalyticsReporter.FileName)));
        Assert.Equal("Dungeon_Start", JsonDocument.Parse(line).RootElement.GetProperty("event").GetString());
        Assert.Empty(logLines.Lines);
    }

    [Fact]
    public void An_event_that_cannot_be_written_is_left_out_and_the_writer_goes_on()
    {
        using (var reporter = OpenReporter(DiskFileSystem.Instance))
        {
            // A null parameter name cannot become a JSON property name, so this event fails while
            // it is being turned into text.
            reporter.ReportEvent("Level_ItemUse", AnalyticsParam.Text(null!, "Coat"));
            reporter.ReportEvent("Level_Win", AnalyticsParam.Int("LevelIndex", 4));
            Assert.True(reporter.Flush(TimeSpan.FromSeconds(30)));
        }

        Assert.Equal("Level_Win", JsonDocument.Parse(Assert.Single(WrittenLines())).RootElement.GetProperty("event").GetString());
        // The log names the lost event, and the file above holds no half-written line for it.
        Assert.Contains("Level_ItemUse", Assert.Single(logLines.Lines));
    }

    [Fact]
    public void A_reused_parameter_array_does_not_change_a_queued_event()
    {
        using var files = new BlockingFileSystem();
        using var reporter = OpenReporter(files);
        reporter.ReportEvent("Level_Start", AnalyticsParam.Int("LevelIndex", 0));
        // With the writer held at the gate, the next event is sure to be still queued when its
        // array is changed.
        files.WaitUntilAppendStarts();

        AnalyticsParam[] parameters = [AnalyticsParam.Text("ItemName", "Coat")];
        reporter.ReportEvent("Level_ItemUse", parameters);
        parameters[0] = AnalyticsParam.Text("ItemName", "Boots");
        files.Open();
        Assert.True(reporter.Flush(TimeSpan.FromSeconds(30)));

        Assert.Contains("\"Coat\"", WrittenLines()[1]);
    }
}
