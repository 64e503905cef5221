using System.Globalization;

namespace Runemaze.Desktop.Tests;

// The screens a player meets, in the real window at the four sizes players use, each brought up by
// the built-in player from a fixed seed on a small content overlay and saved at a fixed frame: the
// level's name after an unnamed tutorial level, the countdown run out, the dungeon's ending and the
// tutorial's first dialog. Each is checked by its pixels (canvas units of the 1280 x 720 layout).
public sealed class ScreenShotTests
{
    private static readonly (byte, byte, byte) Gold = (0xff, 0xdb, 0x72);

    public enum Screen { Banner, Rage, Ending, Dialog }

    private static PngImage Shot(Screen screen, int width, int height, TempFolder folder)
    {
        Executable.RequireDisplay();
        string data = folder.File("data");
        string overlay = folder.File("overlay");
        (string? content, int after, bool played) = screen switch
        {
            Screen.Banner => (ScreenOverlay.UnnamedThenNamed(overlay), 600, false),
            Screen.Rage => (ScreenOverlay.ShortCountdown(overlay), 330, true),
            Screen.Ending => (ScreenOverlay.OneLevel(overlay), 520, true),
            _ => ((string?)null, 40, false),
        };
        if (played)
            PlayedData.Folder(data);
        string file = folder.File("shot.png");
        List<string> args = ["--data-dir", data, "--seed", "3", "--autoplay", "--window", $"{width}x{height}", "--screenshot", file, "--after", after.ToString(CultureInfo.InvariantCulture)];
        if (content is not null)
            args.AddRange(["--content-overlay", content]);
        Executable.Result result = Executable.Run(args);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        PngImage shot = PngImage.Load(file);
        Assert.Equal((width, height), (shot.Width, shot.Height));
        return shot;
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void After_an_unnamed_level_the_next_name_shows_in_gold_on_its_plate(int width, int height)
    {
        using var folder = new TempFolder();
        PngImage shot = Shot(Screen.Banner, width, height, folder);
        float s = Scale(width, height);
        // The banner's plate: 760 x 72 units, its middle a quarter of the screen down.
        (int x0, int y0, int x1, int y1) = Around(width / 2, (int)(height * 0.26f), 760f * s, 72f * s);
        Assert.True(PanelFrame.Count(shot, Gold, x0, y0, x1, y1) > 400 * s * s, "no gold name on the banner");
        Assert.True(PanelFrame.Count(shot, PanelFrame.Inside, x0, y0, x1, y1) > 20000 * s * s, "no plate behind the name");
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void A_countdown_run_out_reads_red_under_the_enraged_banner(int width, int height)
    {
        using var folder = new TempFolder();
        PngImage shot = Shot(Screen.Rage, width, height, folder);
        float s = Scale(width, height);
        // The countdown's digits, 16 to 56 units from the top in the middle.
        (int x0, int y0, int x1, int y1) = Around(width / 2, (int)(36f * s), 160f * s, 36f * s);
        int red = 0, light = 0;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                (byte r, byte g, byte b) = shot[x, y];
                if (r > 150 && g < 110 && b < 100)
                    red++;
                if (r > 200 && g > 200 && b > 200)
                    light++;
            }
        }
        Assert.True(red > 300 * s * s, $"only {red} red pixels in the countdown");
        Assert.Equal(0, light);
        (int bx0, int by0, int bx1, int by1) = Around(width / 2, (int)(height * 0.26f), 760f * s, 72f * s);
        Assert.True(PanelFrame.Count(shot, Gold, bx0, by0, bx1, by1) > 400 * s * s, "no enraged banner");
    }

    [Theory]
    [InlineData(Screen.Ending, 800, 600)]
    [InlineData(Screen.Ending, 1280, 720)]
    [InlineData(Screen.Ending, 1280, 800)]
    [InlineData(Screen.Ending, 1920, 1080)]
    [InlineData(Screen.Dialog, 800, 600)]
    [InlineData(Screen.Dialog, 1280, 720)]
    [InlineData(Screen.Dialog, 1280, 800)]
    [InlineData(Screen.Dialog, 1920, 1080)]
    public void The_panel_stands_clear_of_the_hud_with_its_gold_title_on_top(Screen screen, int width, int height)
    {
        using var folder = new TempFolder();
        PngImage shot = Shot(screen, width, height, folder);
        AssertPanelClearOfHud(shot, width, height);
    }

    /// <summary>The panel's frame lies between the HUD's top row and the ability bar; its title is gold, in its top part.</summary>
    internal static void AssertPanelClearOfHud(PngImage shot, int width, int height)
    {
        float s = Scale(width, height);
        (int minX, int minY, int maxX, int maxY) = PanelFrame.Find(shot) ?? throw new Xunit.Sdk.XunitException("no panel frame on the screen");
        Assert.True(minY >= 56f * s, $"the panel's top {minY} reaches the HUD's top row at {width}x{height}");
        Assert.True(maxY <= height - 98f * s, $"the panel's bottom {maxY} reaches the ability bar at {width}x{height}");
        Assert.True(maxX - minX > 300f * s, "the frame found is too narrow for a panel");
        int title = PanelFrame.Count(shot, Gold, minX, minY, maxX, minY + (int)(70f * s));
        Assert.True(title > 150 * s * s, $"only {title} gold pixels of a title at the panel's top");
    }

    private static float Scale(int width, int height) => Math.Min(width / 1280f, height / 720f);

    private static (int, int, int, int) Around(int centreX, int centreY, float w, float h) =>
        (centreX - (int)(w / 2f), centreY - (int)(h / 2f), centreX + (int)(w / 2f), centreY + (int)(h / 2f));
}
