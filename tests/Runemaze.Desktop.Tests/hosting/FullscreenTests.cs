namespace Runemaze.Desktop.Tests;

// Fullscreen on an X server with no window manager, where a request to fill the screen made as the
// window opens is never carried out: the window must still cover the screen, and the frame must be
// drawn at the size the window really has.
public sealed class FullscreenTests
{
    // Prints the window's last size seen while the game ran, as the X server reports it.
    private const string Script = """
        $GAME --data-dir "$DATA" --seed 3 --window 800x600 --fullscreen --screenshot "$SHOT" --after 120 >/dev/null 2>&1 &
        game=$!
        window=$(xdotool search --sync --onlyvisible --pid "$game" | head -1)
        size=
        while kill -0 "$game" 2>/dev/null; do
          now=$(xdotool getwindowgeometry "$window" 2>/dev/null | sed -n 's/.*Geometry: //p')
          [ -n "$now" ] && size=$now
          sleep 0.1
        done
        wait "$game"
        echo "window $size"
        """;

    [Fact]
    public void A_fullscreen_start_covers_the_screen_and_draws_at_the_window_size()
    {
        using var folder = new TempFolder();
        string shot = folder.File("fullscreen.png");
        Executable.Result result = OwnScreen.Run(Script, "1024x768", new Dictionary<string, string> { ["DATA"] = folder.File("data"), ["SHOT"] = shot });

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Output}{result.Error}");
        Assert.Equal("window 1024x768", result.Output.Trim().Split('\n')[^1]);
        PngImage frame = PngImage.Load(shot);
        Assert.Equal((1024, 768), (frame.Width, frame.Height));
    }
}
