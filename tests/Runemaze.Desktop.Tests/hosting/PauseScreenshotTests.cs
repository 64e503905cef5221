using System.Globalization;

namespace Runemaze.Desktop.Tests;

// The pause menu as a player opens it with Esc in the real window: its stone frame stands in the
// middle of the band the HUD leaves free at either size, and the entry chosen first carries the gold focus rim.
public sealed class PauseScreenshotTests
{
    private const string Script = KeyedGame.Start + """
        press Escape
        showing "$SHOT" "#c9b8a0"; shown=$?
        kill "$game"
        exit $shown
        """;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Esc_shows_the_menu_framed_in_the_middle_with_resume_chosen(int width, int height)
    {
        using var folder = new TempFolder();
        string shot = folder.File("pause.png");
        Executable.Result result = OwnScreen.Run(Script, "1920x1080", new Dictionary<string, string>
        {
            ["DATA"] = folder.File("data"), ["SHOT"] = shot, ["SIZE"] = string.Create(CultureInfo.InvariantCulture, $"{width}x{height}"),
        });
        Assert.True(result.ExitCode == 0, $"the menu did not come up: {result.Output}");
        PngImage image = PngImage.Load(shot);
        Assert.Equal((width, height), (image.Width, image.Height));

        (int minX, int minY, int maxX, int maxY) = PanelFrame.Find(image) ?? throw new Xunit.Sdk.XunitException("no menu frame on the screen");
        // Centred across, and in the band between the HUD's top row and the ability bar (68 and 108 canvas units).
        float scale = Math.Min(width / 1280f, height / 720f);
        Assert.InRange((minX + maxX) / 2, width / 2 - 4, width / 2 + 4);
        int bandMiddle = (int)((68f * scale + height - 108f * scale) / 2f);
        Assert.InRange((minY + maxY) / 2, bandMiddle - 4, bandMiddle + 4);
        // Below the title, the only gold rim is the chosen entry's.
        int below = minY + (int)(76f * scale);
        int focus = PanelFrame.Count(image, PanelFrame.FocusRim, minX, below, maxX, maxY);
        Assert.True(focus > 100, $"only {focus} pixels of the focus border");
    }
}
