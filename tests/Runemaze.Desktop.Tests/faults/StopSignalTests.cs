namespace Runemaze.Desktop.Tests;

// The window stopped from outside, as Ctrl+C or ./play's stop does: the game closes as if its window
// were closed, so it prints its summary line and leaves a recording that plays back.
public sealed class StopSignalTests
{
    private const string Script = """
        mkdir -p "$DATA" && echo '{"tutorial": 1}' > "$DATA/prefs.json"
        $GAME --data-dir "$DATA" --seed 3 --autoplay --window 640x480 >"$OUT" 2>&1 &
        game=$!
        xdotool search --sync --onlyvisible --pid "$game" >/dev/null
        sleep 2
        kill -TERM "$game"
        wait "$game"
        echo "exit $?"
        $GAME --replay "$DATA/last-run.rec" --headless --data-dir "$REPLAY" >/dev/null 2>&1
        echo "replay $?"
        """;

    [Fact]
    public void A_window_sent_TERM_ends_its_run_cleanly()
    {
        using var folder = new TempFolder();
        string output = folder.File("out.txt");
        Executable.Result result = OwnScreen.Run(Script, "640x480", new Dictionary<string, string>
        {
            ["DATA"] = folder.File("data"), ["REPLAY"] = folder.File("replay"), ["OUT"] = output,
        });

        Assert.Contains("exit 0", result.Output);
        Assert.Contains("replay 0", result.Output);
        Assert.Contains(File.ReadAllLines(output), l => l.StartsWith("{\"frames\":", StringComparison.Ordinal));
    }
}
