using System.Globalization;

namespace Runemaze.Desktop.Tests;

// The settings screen opened with F1 in the real window at the four sizes players use: in the panel
// look of every other panel, between the HUD's top row and the ability bar.
public sealed class SettingsScreenShotTests
{
    private const string Script = KeyedGame.Start + """
        press F1
        showing "$SHOT" "#c9b8a0"; shown=$?
        kill "$game"
        exit $shown
        """;

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void Settings_stand_clear_of_the_hud(int width, int height)
    {
        using var folder = new TempFolder();
        string shot = folder.File("settings.png");
        Executable.Result result = OwnScreen.Run(Script, "1920x1080", new Dictionary<string, string>
        {
            ["DATA"] = folder.File("data"), ["SHOT"] = shot, ["SIZE"] = string.Create(CultureInfo.InvariantCulture, $"{width}x{height}"),
        });
        Assert.True(result.ExitCode == 0, $"the settings never showed: {result.Output}");
        PngImage image = PngImage.Load(shot);
        Assert.Equal((width, height), (image.Width, image.Height));
        ScreenShotTests.AssertPanelClearOfHud(image, width, height);
    }
}
