/*
 * Runs the real executable once per window size on a data folder prepared in advance, then counts
 * the pixels of two colours in the screenshot it saves. No position is checked, so the test leans
 * on the colours alone and on thresholds that grow with the window's area.
 */
using System.Globalization;

namespace Runemaze.Desktop.Tests;

// The store opened over the first level with 15 coins: its title in the warm yellow, and the price
// the wallet cannot pay (the coat's 20) in the warning red beside the words that say so.
public sealed class StoreScreenshotTests
{
    private static int Count(PngImage shot, (byte R, byte G, byte B) colour)
    {
        int n = 0;
        for (int y = 0; y < shot.Height; y++)
        {
            for (int x = 0; x < shot.Width; x++)
            {
                (byte r, byte g, byte b) = shot[x, y];
                // Each channel may be off by 2, so edge pixels blended further into the background
                // do not count.
                if (Math.Abs(r - colour.R) <= 2 && Math.Abs(g - colour.G) <= 2 && Math.Abs(b - colour.B) <= 2)
                    n++;
            }
        }
        return n;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_open_store_shows_its_title_and_an_unaffordable_price_in_the_warning_colour(int width, int height)
    {
        Executable.RequireDisplay();
        using var folder = new TempFolder();
        string data = folder.File("data");
        Directory.CreateDirectory(data);
        // Written before the launch, so the run starts with these 15 coins and the tutorial marked
        // as played.
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"tutorial": 1, "coin": 15}""");
        string file = folder.File("store.png");
        Executable.Result result = Executable.Run(
            ["--data-dir", data, "--seed", "3", "--window", $"{width}x{height}", "--open-panel", "store", "--screenshot", file, "--after", "90"]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        PngImage shot = PngImage.Load(file);
        // The thresholds below are for 1280x720. At 1920x1080 the factor is 2.25, so the title
        // needs more than 675 pixels and the warning more than 90.
        float area = width * height / (1280f * 720f);
        int title = Count(shot, (255, 219, 115));
        int warning = Count(shot, (255, 89, 77));
        Assert.True(title > 300 * area, string.Create(CultureInfo.InvariantCulture, $"only {title} pixels of the title's yellow at {width}x{height}"));
        Assert.True(warning > 40 * area, string.Create(CultureInfo.InvariantCulture, $"only {warning} pixels of the warning red at {width}x{height}"));
    }
}
