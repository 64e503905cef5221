namespace Runemaze.Desktop.Tests;

// A real window steered by a mouse drag: the press shows the stick, the pointer moves down while
// the button stays held, and the player walks down the spawn dais. With the seed and window below the
// player starts on the dais's top-left cell in the middle of the screen (cells are 48 px), so once
// it has walked two cells down the camera has followed and the dais's middle cell lies at (688, 264),
// where the wall above the dais was before.
public sealed class MouseDragTests
{
    private const string Script = """
        mkdir -p "$DATA" && echo '{"tutorial": 1}' > "$DATA/prefs.json"
        $GAME --data-dir "$DATA" --seed 3 --window 1280x720 >/dev/null 2>&1 &
        game=$!
        window=$(xdotool search --sync --onlyvisible --pid "$game" | head -1)
        xdotool windowfocus --sync "$window"
        sleep 1.5
        import -window root "PNG24:$BEFORE"
        xdotool mousemove --window "$window" 900 600 sleep 0.2 mousedown 1 sleep 0.2
        for y in 610 620 630 640 650 660; do xdotool mousemove --window "$window" 900 "$y" sleep 0.05; done
        sleep 1.5
        xdotool mouseup 1
        sleep 0.3
        import -window root "PNG24:$AFTER"
        kill "$game"
        """;

    [Fact]
    public void Dragging_the_mouse_down_walks_the_player_down()
    {
        using var folder = new TempFolder();
        string before = folder.File("before.png");
        string after = folder.File("after.png");
        Executable.Result result = OwnScreen.Run(Script, "1280x720", new Dictionary<string, string>
        {
            ["DATA"] = folder.File("data"), ["BEFORE"] = before, ["AFTER"] = after,
        });

        Assert.True(File.Exists(after), $"{result.Output}{result.Error}");
        Assert.False(IsDaisStone(PngImage.Load(before)[688, 264]), "the dais already lies there before the drag");
        Assert.True(IsDaisStone(PngImage.Load(after)[688, 264]), "the player did not walk down the dais");
    }

    // The dais's pale slabs; walls, floor and the dark outside are all far darker.
    private static bool IsDaisStone((byte R, byte G, byte B) c) => c.R + c.G + c.B > 420;
}
