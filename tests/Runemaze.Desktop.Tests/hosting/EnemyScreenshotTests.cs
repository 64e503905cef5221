using System.Globalization;
using Runemaze.Game.Content;

namespace Runemaze.Desktop.Tests;

// What a player reads of danger on screen: a chasing enemy turns red and carries the alert mark over
// its head (for whoever cannot tell the red), and a boss flood covers the floor round the ledges in
// burning lava while the player, on a ledge, stays in sight on top of it.
public sealed class EnemyScreenshotTests
{
    // The mark's own dark red: no tile, pickup or walker is drawn in it.
    private static readonly (byte, byte, byte) MarkRed = (92, 16, 32);

    private static string Content(string relative) => Path.Combine(AppContext.BaseDirectory, "content", relative);

    private static HashSet<(byte, byte, byte)> Palette(string file, int x0 = 0, int y0 = 0, int w = int.MaxValue, int h = int.MaxValue)
    {
        PngImage art = PngImage.Load(Content(file));
        var colours = new HashSet<(byte, byte, byte)>();
        for (int y = y0; y < Math.Min(art.Height, y0 + h); y++)
        {
            for (int x = x0; x < Math.Min(art.Width, x0 + w); x++)
                colours.Add(art[x, y]);
        }
        return colours;
    }

    // A zombie in the corridor straight out of the spawn's door, where it sees the player at once; it
    // chases before the level starts but cannot step onto the spawn's ledge, so it stands there red.
    private static void WriteChaseOverlay(string folder)
    {
        var level = new AsciiLevel("chase-1.tmj", 81, "Basic", 180,
        [
            "##############",
            "#LLL##.......#",
            "#SLLDs....z..#",
            "#LLL##.......#",
            "######.......#",
            "#A...........#",
            "##############",
        ], static (cls, _) => cls == "zombie"
            ? [TiledJson.Property("viewRadius", 12.0), TiledJson.Property("freeMovement", false)]
            : []);
        WriteDungeon(folder, "chase-1.tmj");
        File.WriteAllText(Path.Combine(folder, "levels", "chase-1.tmj"), TiledLevelWriter.Build(level).ToJsonString());
    }

    private static void WriteDungeon(string folder, string firstLevel)
    {
        Directory.CreateDirectory(Path.Combine(folder, "levels"));
        Directory.CreateDirectory(Path.Combine(folder, "data"));
        File.WriteAllText(Path.Combine(folder, "data", "dungeons.json"), $$"""
            { "dungeons": [
              { "dungeonIndex": 0, "name": "Tutorial", "levels": ["tutorial-1.tmj"] },
              { "dungeonIndex": 1, "name": "Halls", "levels": ["{{firstLevel}}"], "fill": { "coinFillPercent": 0.9 } }
            ] }
            """);
    }

    private static PngImage Shoot(TempFolder folder, string overlay, int width, int height, int after, bool autoplay)
    {
        string data = folder.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{ "tutorial": 1 }""");
        string file = folder.File("shot.png");
        List<string> args = ["--data-dir", data, "--seed", "3", "--content-overlay", overlay, "--window", $"{width}x{height}",
            "--screenshot", file, "--after", after.ToString(CultureInfo.InvariantCulture)];
        if (autoplay)
            args.Add("--autoplay");
        Executable.Result result = Executable.Run(args);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.DoesNotContain("content:", result.Error, StringComparison.Ordinal);
        return PngImage.Load(file);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_chasing_enemy_is_red_and_shows_the_alert_mark(int width, int height)
    {
        Executable.RequireDisplay();
        using var folder = new TempFolder();
        string overlay = folder.File("overlay");
        WriteChaseOverlay(overlay);
        PngImage shot = Shoot(folder, overlay, width, height, after: 90, autoplay: false);

        // Below the HUD: the maze's own pixels.
        int mark = 0, red = 0;
        for (int y = height / 5; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                (byte r, byte g, byte b) = shot[x, y];
                if ((r, g, b) == MarkRed)
                    mark++;
                else if (r >= 30 && g == 0 && b == 0)
                    red++;
            }
        }
        // The mark's red is 12 of its 16 x 16 pixels; a cell is drawn a ninth of the height at least.
        int texel = height / 20 / 16;
        Assert.True(mark >= 12 * texel * texel / 2, $"{width}x{height}: {mark} pixels of the alert mark");
        Assert.True(red >= 40 * texel * texel, $"{width}x{height}: {red} pixels of a red enemy");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_boss_flood_burns_round_the_player_sheltering_on_a_ledge(int width, int height)
    {
        Executable.RequireDisplay();
        using var folder = new TempFolder();
        string overlay = folder.File("overlay");
        WriteDungeon(overlay, "level-8.tmj");
        // Ten seconds in: the built-in player crossed the start trigger and went to a ledge, and the
        // golem's disc has grown over most of the arena.
        PngImage shot = Shoot(folder, overlay, width, height, after: 600, autoplay: true);

        HashSet<(byte, byte, byte)> burning = Palette("sprites/lava.png", 0, 0, 64, 16);
        HashSet<(byte, byte, byte)> player = Palette("sprites/player.png");
        player.ExceptWith(Palette("tilesets/dungeon.png"));
        player.ExceptWith(burning);
        int lava = 0, total = 0, playerPixels = 0;
        int reach = height / 12;
        for (int y = height / 5; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                total++;
                (byte, byte, byte) c = shot[x, y];
                if (burning.Contains(c))
                    lava++;
                else if (player.Contains(c) && Math.Abs(x - (width / 2)) < reach && Math.Abs(y - (height / 2)) < reach)
                    playerPixels++;
            }
        }
        Assert.True(lava >= total / 8, $"{width}x{height}: {lava} of {total} pixels burn");
        Assert.True(playerPixels > reach * reach / 8, $"{width}x{height}: only {playerPixels} pixels of the player at the centre");
    }
}
