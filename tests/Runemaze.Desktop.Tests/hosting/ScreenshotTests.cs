namespace Runemaze.Desktop.Tests;

// The test scene seen through the real window: the camera shows 12 units of height, so 720 pixels
// draw the 16-pixel art at 3x and 1080 pixels at 5x, centred on the origin.
public sealed class ScreenshotTests
{
    private const int Frames = 30;

    private static readonly (byte, byte, byte) Background = (20, 16, 24);
    private static readonly (byte, byte, byte) Floor = (46, 92, 60);
    private static readonly (byte, byte, byte) Wall = (120, 120, 132);
    private static readonly (byte, byte, byte) Water = (40, 80, 170);
    private static readonly (byte, byte, byte) Lava = (220, 100, 30);
    private static readonly (byte, byte, byte) WalkerBody = (230, 60, 200);

    private static PngImage Shoot(TempFolder folder, params string[] extra)
    {
        Executable.RequireDisplay();
        string file = folder.File("shot.png");
        string[] args = ["--data-dir", folder.File("data"), "--screenshot", file, "--after", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), .. extra];
        Executable.Result result = Executable.RunTestScene(args);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        return PngImage.Load(file);
    }

    /// <summary>The screen pixel showing art pixel (tx, ty) of the 16×16 cell (i, j).</summary>
    private static (int X, int Y) ArtPixel(int width, int height, int scale, int i, int j, int tx, int ty)
    {
        int ppu = 16 * scale;
        return (width / 2 + i * ppu + tx * scale + scale / 2, height / 2 - (j + 1) * ppu + ty * scale + scale / 2);
    }

    private static void AssertColor((byte R, byte G, byte B) expected, PngImage image, (int X, int Y) at, string what, int tolerance = 2)
    {
        (byte r, byte g, byte b) = image[at.X, at.Y];
        bool close = Math.Abs(r - expected.R) <= tolerance && Math.Abs(g - expected.G) <= tolerance && Math.Abs(b - expected.B) <= tolerance;
        Assert.True(close, $"{what} at {at}: expected {expected}, found ({r}, {g}, {b})");
    }

    [Fact]
    public void The_default_window_shows_tiles_the_walking_sprite_sorted_tints_and_text()
    {
        using var folder = new TempFolder();
        PngImage shot = Shoot(folder);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));

        AssertColor(Floor, shot, ArtPixel(1280, 720, 3, 0, 0, 8, 8), "floor");
        AssertColor(Wall, shot, ArtPixel(1280, 720, 3, -10, 0, 4, 10), "wall");
        AssertColor(Water, shot, ArtPixel(1280, 720, 3, -6, -3, 8, 8), "water pool");
        AssertColor(Lava, shot, ArtPixel(1280, 720, 3, 4, 2, 8, 8), "lava pool");
        // The chequered row chooses its art per cell.
        AssertColor(Water, shot, ArtPixel(1280, 720, 3, -2, -4, 8, 8), "chequer, even cell");
        AssertColor(Lava, shot, ArtPixel(1280, 720, 3, -1, -4, 8, 8), "chequer, odd cell");
        AssertColor(Background, shot, (640, 60), "background above the room");

        // 30 frames of 1/60 s at 3 units/s: the walker has gone from x = -6.5 to -5.0 on y = 0.5.
        // Its body covers art pixels 3..12 × 2..11; the cell holding x -5.5..-4.5 is offset by half a cell.
        int walkerLeft = 640 + (int)(-5.0 * 48) - 24;
        int walkerTop = 360 - (int)(0.5 * 48) - 24;
        AssertColor(WalkerBody, shot, (walkerLeft + 7 * 3 + 1, walkerTop + 9 * 3 + 1), "walker body");
        AssertColor(Floor, shot, (640 + (int)(-6.5 * 48), 360 - 24 + 3 * 3), "walker's starting place, now left behind");

        // The cyan blob has the higher sorting order though it was created first: it covers the yellow one.
        (int x, int y) front = (640 + (int)(6.5 * 48), 360 + (int)(2.5 * 48));
        AssertColor(((byte)(0.3 * 255), (byte)(0.9 * 255), 255), shot, front, "front blob tinted cyan", tolerance: 3);

        // The title is white text near the top-left corner, on the background.
        int white = CountColor(shot, (255, 255, 255), 16, 16, 500, 40);
        Assert.True(white > 500, $"expected the white title in the top-left corner, found {white} white pixels");
        Assert.Equal(0, CountColor(shot, (255, 255, 255), 16, 70, 500, 40));
    }

    [Fact]
    public void A_1920x1080_window_draws_at_5x_centred_without_seams()
    {
        using var folder = new TempFolder();
        PngImage shot = Shoot(folder, "--window", "1920x1080");
        Assert.Equal((1920, 1080), (shot.Width, shot.Height));

        AssertColor(Floor, shot, ArtPixel(1920, 1080, 5, 0, 0, 8, 8), "floor");
        // The room's left wall starts exactly 10 cells of 80 pixels left of the centre.
        AssertColor(Wall, shot, (960 - 800, 540 - 80 + 4 * 5), "left edge of the wall");
        AssertColor(Background, shot, (960 - 801, 540 - 80 + 4 * 5), "just left of the wall");

        // Along a floor row every pixel is floor or its darker dots: no background shows between cells.
        int y = 540 - 2 * 80 - 40;
        for (int x = 960 - 9 * 80; x < 960 + 9 * 80; x++)
        {
            (byte r, byte g, byte b) = shot[x, y];
            Assert.False((r, g, b) == Background, $"a seam at ({x}, {y})");
        }
    }

    [Fact]
    public void Without_a_display_it_says_so_in_one_line_and_exits_2()
    {
        using var folder = new TempFolder();
        Executable.Result result = Executable.Run(["--data-dir", folder.File("data")], Executable.WithoutDisplay());
        Assert.Equal(2, result.ExitCode);
        Assert.Equal("runemaze: no display found; run it under a desktop session or with xvfb-run, or pass --headless", result.Error.Trim());
    }

    [Fact]
    public void Headless_runs_300_frames_without_a_display_and_reports_the_frame_cost()
    {
        using var folder = new TempFolder();
        Executable.Result result = Executable.RunTestScene(["--headless", "--frames", "300", "--data-dir", folder.File("data")], Executable.WithoutDisplay());
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        string line = Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        using System.Text.Json.JsonDocument summary = System.Text.Json.JsonDocument.Parse(line);
        Assert.Equal(300, summary.RootElement.GetProperty("frames").GetInt32());
        Assert.True(summary.RootElement.GetProperty("updateMsPerFrame").GetDouble() > 0);
    }

    [Theory]
    [InlineData("--window", "1280by720")]
    [InlineData("--window", "10x10")]
    [InlineData("--frames", "5")]
    public void A_bad_option_is_one_line_and_exit_2(string option, string value)
    {
        Executable.Result result = Executable.Run([option, value], Executable.WithoutDisplay());
        Assert.Equal(2, result.ExitCode);
        Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("runemaze: ", result.Error);
    }

    private static int CountColor(PngImage image, (byte, byte, byte) color, int x0, int y0, int width, int height)
    {
        int count = 0;
        for (int y = y0; y < y0 + height; y++)
        {
            for (int x = x0; x < x0 + width; x++)
            {
                if (image[x, y] == color)
                    count++;
            }
        }
        return count;
    }
}
