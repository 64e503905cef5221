/*
 * Puts something bad in a data folder, runs the game on it headless through RunHeadless, then
 * reads stderr and the files left behind. The theory writes damaged prefs.json bytes that each
 * still hold 237 coins; the fact puts a directory where the log file goes.
 */
namespace Runemaze.Desktop.Tests;

// The real executable on a data folder left in a bad state: it starts, plays, and says what it
// found in one line each, never a stack trace.
public sealed class DamagedDataFolderTests
{
    private static Executable.Result RunHeadless(string data) =>
        Executable.Run(["--headless", "--autoplay", "--frames", "120", "--seed", "3", "--data-dir", data]);

    /// <summary>
    /// Each row is a label for the failure message, the file's bytes, and text the warning must
    /// contain. The surrogate rows hold plain ASCII escapes, so they break only when unescaped; the
    /// third splices in raw bytes that are not valid UTF-8.
    /// </summary>
    public static TheoryData<string, byte[], string> DamagedPrefs => new()
    {
        { "lone surrogate in a key", "{\"coin\": 237, \"\\ud800\": 1}"u8.ToArray(), "not valid text" },
        { "lone surrogate in a value", "{\"coin\": 237, \"x\": \"\\udfff\"}"u8.ToArray(), "\"x\"" },
        { "invalid UTF-8", [.. "{\"coin\": 237, \"x\": \""u8, 0x87, 0xFE, .. "\"}"u8], "\"x\"" },
        { "a key of the wrong type", "{\"coin\": 237, \"tutorial\": \"yes\"}"u8.ToArray(), "\"tutorial\"" },
    };

    [Theory]
    [MemberData(nameof(DamagedPrefs))]
    public void A_damaged_prefs_file_keeps_the_wallet_and_says_so_in_one_line(string what, byte[] contents, string named)
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllBytes(Path.Combine(data, "prefs.json"), contents);

        Executable.Result result = RunHeadless(data);

        Assert.True(result.ExitCode == 0, $"{what}: exit {result.ExitCode}: {result.Error}");
        // Only lines starting with "prefs:" are counted, so other notices on stderr do not fail
        // the test.
        string line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("prefs:", StringComparison.Ordinal));
        Assert.Contains(named, line);
        // Read after the run, so the coins must survive whatever the game wrote back.
        Assert.Contains("\"coin\": 237", File.ReadAllText(Path.Combine(data, "prefs.json")));
    }

    [Fact]
    public void A_folder_where_the_log_belongs_is_said_once()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        // This creates the data folder too, as the parent of the blocking directory.
        Directory.CreateDirectory(Path.Combine(data, "runemaze.log"));

        Executable.Result result = RunHeadless(data);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("runemaze.log", StringComparison.Ordinal));
        Assert.Contains("is a folder", result.Error);
    }
}
