using System.Globalization;

namespace Runemaze.Desktop.Tests;

// The HUD reads over any maze: each counter sits on an opaque plate, so the empty part of every
// plate shows the plate's own colours whatever the camera has under it.
public sealed class HudScreenshotTests
{
    // The interface sheet's plate and bar, less the transparent corners and the outline, whose
    // near-black could pass for the empty screen around a level.
    internal static HashSet<(byte, byte, byte)> PlateColours()
    {
        PngImage sheet = PngImage.Load(Path.Combine(AppContext.BaseDirectory, "content", "sprites", "ui.png"));
        var colours = new HashSet<(byte, byte, byte)>();
        foreach ((int x0, int y0, int w, int h) in new[] { (0, 0, 24, 24), (0, 120, 16, 16) })
        {
            for (int y = y0; y < y0 + h; y++)
            {
                for (int x = x0; x < x0 + w; x++)
                    colours.Add(sheet[x, y]);
            }
        }
        colours.Remove((0, 0, 0));
        colours.Remove(sheet[0, 2]);
        return colours;
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Every_counter_has_an_opaque_plate_behind_it(int width, int height)
    {
        Executable.RequireDisplay();
        using var folder = new TempFolder();
        string file = folder.File("hud.png");
        // Played before, so no tutorial dialog dims the HUD.
        string data = PlayedData.Folder(folder.File("data"));
        Executable.Result result = Executable.Run(["--data-dir", data, "--seed", "3", "--autoplay", "--window", $"{width}x{height}", "--screenshot", file, "--after", "300"]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        PngImage shot = PngImage.Load(file);
        HashSet<(byte, byte, byte)> plate = PlateColours();

        // The HUD is laid out on a 1280 x 720 canvas scaled to fit; boxes in canvas units from the
        // top-left corner, clear of every icon and number.
        float scale = Math.Min(width / 1280f, height / 720f);
        float canvasWidth = width / scale;
        var boxes = new Dictionary<string, (float X, float Y, float W, float H)>
        {
            ["crystal bar"] = (52f, 24f, 60f, 24f),
            ["countdown"] = (canvasWidth / 2f - 100f, 24f, 36f, 24f),
            ["coins"] = (canvasWidth - 280f, 24f, 50f, 24f),
            ["lives"] = (canvasWidth - 132f, 76f, 28f, 24f),
        };
        foreach ((string name, (float x, float y, float w, float h)) in boxes)
        {
            int inside = 0, total = 0;
            for (int py = (int)(y * scale); py < (int)((y + h) * scale); py++)
            {
                for (int px = (int)(x * scale); px < (int)((x + w) * scale); px++)
                {
                    total++;
                    if (plate.Contains(shot[px, py]))
                        inside++;
                }
            }
            Assert.True(inside >= total * 0.95, string.Create(CultureInfo.InvariantCulture, $"{name} at {width}x{height}: {inside} of {total} pixels show the plate"));
        }
    }

    // The very first frame shown already has the whole HUD, at the window's full size: its top band
    // (every counter's plate, the countdown and the settings button) is the same as a few frames later.
    [Fact]
    public void The_first_frame_shown_has_the_hud_that_later_frames_show()
    {
        Executable.RequireDisplay();
        using var folder = new TempFolder();
        PngImage Shot(int after)
        {
            string file = folder.File($"hud-{after}.png");
            Executable.Result result = Executable.Run(["--data-dir", folder.File($"data-{after}"), "--seed", "3", "--window", "1920x1080", "--screenshot", file, "--after", after.ToString(CultureInfo.InvariantCulture)]);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
            return PngImage.Load(file);
        }
        PngImage first = Shot(1);
        PngImage later = Shot(4);
        // Whatever lies over the level at its start (a dimmed screen under a dialog, say), the empty
        // screen left of the HUD's lowest row has one colour; the HUD is what differs from it.
        int band = 1080 * 190 / 720, differing = 0, drawn = 0;
        (byte, byte, byte) empty = first[0, band - 1];
        for (int y = 0; y < band; y++)
        {
            for (int x = 0; x < 1920; x++)
            {
                if (first[x, y] != later[x, y])
                    differing++;
                if (first[x, y] != empty)
                    drawn++;
            }
        }
        Assert.Equal(0, differing);
        Assert.True(drawn > 1920 * band / 10, $"only {drawn} pixels of the HUD's band are drawn");
    }
}
