namespace Runemaze.Desktop.Tests;

// The window hidden and shown again while the built-in player plays (on a bare X server an unmap
// is what minimising does to the window): the game keeps running, draws again once shown, moves on
// between two looks (the built-in player does not wait in the pause menu a person gets) and still
// quits cleanly through the pause menu's Quit.
public sealed class MinimisedWindowTests
{
    // The tutorial is marked as played: its dialogs would hold the game still between the two looks.
    private const string Script = """
        mkdir -p "$DATA" && echo '{"tutorial": 1}' > "$DATA/prefs.json"
        $GAME --data-dir "$DATA" --seed 3 --autoplay --window 640x480 >"$LOG" 2>&1 &
        game=$!
        window=$(xdotool search --sync --onlyvisible --pid "$game" | head -1)
        # Waits until the screen holds the maze (many colours), at most 150 s.
        drawn() { for i in $(seq 500); do import -window root "PNG24:$1" 2>/dev/null && [ "$(convert "$1" -format %k info: 2>/dev/null || echo 0)" -gt 16 ] && return 0; sleep 0.3; done; return 1; }
        drawn "$FIRST"
        xdotool windowunmap --sync "$window"
        sleep 2
        kill -0 "$game" 2>/dev/null && echo "alive while hidden"
        xdotool windowmap --sync "$window"
        drawn "$FIRST"
        # The built-in player moves on: a later look differs (a busy machine may take a while).
        for i in $(seq 300); do sleep 0.5; import -window root "PNG24:$SECOND"; [ "$(compare -metric AE "$FIRST" "$SECOND" null: 2>&1)" != 0 ] && break; done
        xdotool mousemove --window "$window" 320 240 windowfocus "$window" sleep 0.5
        for key in Escape Up Return Down Return; do xdotool keydown "$key" sleep 0.15 keyup "$key" sleep 0.3; done
        for i in $(seq 1500); do kill -0 "$game" 2>/dev/null || break; sleep 0.1; done
        if kill -0 "$game" 2>/dev/null; then kill "$game"; echo "did not quit"; fi
        wait "$game"
        echo "exit $?"
        """;

    [Fact]
    public void A_hidden_and_restored_window_keeps_playing_and_draws_again()
    {
        using var folder = new TempFolder();
        string first = folder.File("first.png");
        string second = folder.File("second.png");
        string log = folder.File("game.log");

        Executable.Result result = OwnScreen.Run(Script, "640x480", new Dictionary<string, string>
        {
            ["DATA"] = folder.File("data"), ["FIRST"] = first, ["SECOND"] = second, ["LOG"] = log,
        });

        Assert.Contains("alive while hidden", result.Output);
        Assert.Contains("exit 0", result.Output);
        PngImage a = PngImage.Load(first);
        PngImage b = PngImage.Load(second);
        Assert.True(a.Pixels().Distinct().Count() > 8, "the restored window is not drawn");
        Assert.NotEqual(a.Rows, b.Rows);
        // No hook failed and nothing went unhandled (the sound library's own notices may appear).
        string[] lines = File.ReadAllLines(log);
        Assert.DoesNotContain(lines, l => l.StartsWith("error:", StringComparison.Ordinal) || l.Contains("stopped on an error", StringComparison.Ordinal));
    }
}
