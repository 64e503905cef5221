namespace Runemaze.Desktop.Tests;

// The pause menu and the settings screen in the real window: each panel is solid, so nothing of the
// maze or the HUD behind it (the tutorial's task line runs right behind the settings title) shows
// through beside its texts. A strip just inside the stone frame's top edge, above the title, is the
// panel's own colour from side to side.
public sealed class PanelBackgroundTests
{
    private const string Script = KeyedGame.Start + """
        press $KEYS
        showing "$SHOT" "#c9b8a0"; shown=$?
        kill "$game"
        exit $shown
        """;

    [Theory]
    [InlineData("Escape")]
    [InlineData("F1")]
    public void The_panel_hides_what_lies_behind_it(string keys)
    {
        using var folder = new TempFolder();
        string shot = folder.File("panel.png");
        Executable.Result result = OwnScreen.Run(Script, "1280x720", new Dictionary<string, string>
        {
            ["DATA"] = folder.File("data"), ["SHOT"] = shot, ["KEYS"] = keys,
        });
        Assert.True(result.ExitCode == 0, $"no panel came up: {result.Output}");
        PngImage image = PngImage.Load(shot);

        (int minX, int minY, int maxX, _) = PanelFrame.Find(image) ?? throw new Xunit.Sdk.XunitException("no panel frame on the screen");
        Assert.True(maxX > minX + 100, "no panel frame on the screen");
        int other = 0;
        for (int y = minY + 8; y < minY + 16; y++)
        {
            for (int x = minX + 8; x < maxX - 8; x++)
            {
                if (image[x, y] != PanelFrame.Inside)
                    other++;
            }
        }
        Assert.Equal(0, other);
    }
}
