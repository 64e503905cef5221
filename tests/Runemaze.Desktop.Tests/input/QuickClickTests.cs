namespace Runemaze.Desktop.Tests;

// A real window, clicked by xdotool with press and release in one call: they come within a
// millisecond, as a touchpad tap's do, so both fall between two frames.
public sealed class QuickClickTests
{
    // The victory panel's first button, "Double reward", sits at (497, 434) in a 1280 x 720 window.
    // The panel opens half a second into the level, so the tap is repeated until it lands; a tap
    // the game misses stays missed however often it comes.
    // The tutorial is marked as played, so no tutorial dialog lies over the panel.
    private const string Script = """
        mkdir -p "$DATA" && echo '{"tutorial": 1}' > "$DATA/prefs.json"
        $GAME --data-dir "$DATA" --seed 3 --window 1280x720 --open-panel victory >/dev/null 2>&1 &
        game=$!
        window=$(xdotool search --sync --onlyvisible --pid "$game" | head -1)
        for try in $(seq 100); do
          xdotool mousemove --window "$window" 497 434 mousedown 1 mouseup 1
          if grep -q Ads_DuplicateReward "$DATA/events.jsonl" 2>/dev/null; then echo "pressed at try $try"; kill "$game"; exit 0; fi
          sleep 0.2
        done
        kill "$game"
        exit 1
        """;

    [Fact]
    public void A_click_shorter_than_a_frame_presses_the_button_under_it()
    {
        using var folder = new TempFolder();
        Executable.Result result = OwnScreen.Run(Script, "1280x720", new Dictionary<string, string> { ["DATA"] = folder.File("data") });
        Assert.True(result.ExitCode == 0, $"the button never heard the tap: {result.Output}{result.Error}");
    }
}
