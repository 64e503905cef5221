using System.Globalization;

namespace Runemaze.Desktop.Tests;

// The pause menu as a player opens it with Esc in the real window: its gold frame stands in the
// middle of the window at either size, and the entry chosen first carries the bright focus border.
public sealed class PauseScreenshotTests
{
    private const string Script = KeyedGame.Start + """
        press Escape
        showing "$SHOT" "#f7dc74"; shown=$?
        kill "$game"
        exit $shown
        """;

    private static readonly (byte, byte, byte) Frame = (0xc9, 0xa2, 0x4a);
    private static readonly (byte, byte, byte) Focus = (0xf7, 0xdc, 0x74);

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

        int minX = int.MaxValue, maxX = -1, minY = int.MaxValue, maxY = -1, frame = 0;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (image[x, y] != Frame)
                    continue;
                frame++;
                (minX, maxX, minY, maxY) = (Math.Min(minX, x), Math.Max(maxX, x), Math.Min(minY, y), Math.Max(maxY, y));
            }
        }
        Assert.True(frame > height, $"only {frame} pixels of the menu's frame");
        Assert.InRange((minX + maxX) / 2, width / 2 - 4, width / 2 + 4);
        Assert.InRange((minY + maxY) / 2, height / 2 - 4, height / 2 + 4);
        // Below the title (drawn in the same bright gold), the only bright gold is the chosen entry's border.
        int below = minY + (int)(90f * height / 720f);
        int focus = 0;
        for (int y = below; y < maxY; y++)
        {
            for (int x = minX; x < maxX; x++)
            {
                if (image[x, y] == Focus)
                    focus++;
            }
        }
        Assert.True(focus > 100, $"only {focus} pixels of the focus border");
    }
}
