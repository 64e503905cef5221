namespace Runemaze.Desktop.Tests;

// The game as it opens once the tutorial has been played: the camera starts on the player at the first
// level's spawn, so one frame after the start, and still two seconds later, the player is drawn at the
// screen's centre on the painted maze.
public sealed class GameScreenshotTests
{
    private static HashSet<(byte, byte, byte)> Palette(string file)
    {
        PngImage art = PngImage.Load(Path.Combine(AppContext.BaseDirectory, "content", file));
        var colours = new HashSet<(byte, byte, byte)>();
        for (int y = 0; y < art.Height; y++)
        {
            for (int x = 0; x < art.Width; x++)
                colours.Add(art[x, y]);
        }
        return colours;
    }

    [Theory]
    // The level starts in the first frame, and the first frame shown fills the window.
    [InlineData(1280, 720, 1)]
    [InlineData(1920, 1080, 1)]
    [InlineData(1280, 720, 120)]
    [InlineData(1920, 1080, 120)]
    public void The_first_level_shows_the_player_at_the_centre_among_floor_and_walls(int width, int height, int after)
    {
        Executable.RequireDisplay();
        using var folder = new TempFolder();
        string file = folder.File("game.png");
        string data = PlayedData.Folder(folder.File("data"));
        Executable.Result result = Executable.Run(["--data-dir", data, "--seed", "3", "--window", $"{width}x{height}", "--screenshot", file, "--after", after.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        PngImage shot = PngImage.Load(file);

        HashSet<(byte, byte, byte)> player = Palette("sprites/player.png");
        HashSet<(byte, byte, byte)> tiles = Palette("tilesets/dungeon.png");
        int playerPixels = 0, tilePixels = 0;
        int reach = height / 12;
        for (int y = height / 2 - reach; y < height / 2 + reach; y++)
        {
            for (int x = width / 2 - reach; x < width / 2 + reach; x++)
            {
                (byte, byte, byte) c = shot[x, y];
                if (player.Contains(c) && !tiles.Contains(c))
                    playerPixels++;
                else if (tiles.Contains(c))
                    tilePixels++;
            }
        }
        Assert.True(playerPixels > reach * reach / 8, $"only {playerPixels} pixels of the player's colours near the centre");
        Assert.True(tilePixels > reach * reach, $"only {tilePixels} pixels of floor and wall colours near the centre");
    }
}
