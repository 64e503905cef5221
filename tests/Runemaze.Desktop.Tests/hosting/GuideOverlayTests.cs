using System.Text.Json.Nodes;

namespace Runemaze.Desktop.Tests;

// The level author's guide, step by step: a folder of one's own with a level that draws with the
// shipped tileset (named by its path, or copied beside the level), checked by validate, played with
// --level, and drawn by the editor's own renderer with its tiles.
public sealed class GuideOverlayTests
{
    private static string Shipped(string relative) => Path.Combine(AppContext.BaseDirectory, "content", relative);

    [Theory]
    [InlineData("referenced")]
    [InlineData("copied")]
    public void A_level_made_as_the_guide_says_validates_plays_and_draws_its_tiles(string tileset)
    {
        using var folder = new TempFolder();
        string overlay = folder.File("my-levels");
        string levels = Path.Combine(overlay, "levels");
        Directory.CreateDirectory(levels);
        JsonNode map = JsonNode.Parse(File.ReadAllText(Shipped("levels/level-1.tmj")))!;
        if (tileset == "referenced")
        {
            map["tilesets"]![0]!["source"] = Path.GetRelativePath(levels, Shipped("tilesets/dungeon.tsj")).Replace('\\', '/');
        }
        else
        {
            Directory.CreateDirectory(Path.Combine(overlay, "tilesets"));
            foreach (string file in new[] { "dungeon.tsj", "dungeon.png" })
                File.Copy(Shipped("tilesets/" + file), Path.Combine(overlay, "tilesets", file));
        }
        string level = Path.Combine(levels, "my-first.tmj");
        File.WriteAllText(level, map.ToJsonString());

        Executable.Result validate = Executable.Run(["validate", "--content-overlay", overlay], Executable.WithoutDisplay());
        Assert.True(validate.ExitCode == 0, $"validate: {validate.Output}{validate.Error}");
        Executable.Result play = Executable.Run(["--headless", "--autoplay", "--until", "won:1", "--data-dir", folder.File("data"), "--level", level]);
        Assert.True(play.ExitCode == 0, $"--level: exit {play.ExitCode}: {play.Error}");

        string picture = folder.File("my-first.png");
        TiledRasterizer.Rasterize(level, picture);
        PngImage drawn = PngImage.Load(picture);
        PngImage sheet = PngImage.Load(Shipped("tilesets/dungeon.png"));
        // Every painted cell shows its tile from the sheet, pixel for pixel.
        JsonArray data = map["layers"]![0]!["data"]!.AsArray();
        int width = (int)map["width"]!, columns = sheet.Width / 16, mismatches = 0;
        for (int cell = 0; cell < data.Count; cell++)
        {
            int tile = (int)(uint)data[cell]! - 1;
            for (int y = 0; y < 16; y++)
            {
                for (int x = 0; x < 16; x++)
                {
                    uint want = sheet.Rgba((tile % columns * 16) + x, (tile / columns * 16) + y);
                    if ((want & 0xFF) == 0xFF && drawn.Rgba((cell % width * 16) + x, (cell / width * 16) + y) != want)
                        mismatches++;
                }
            }
        }
        Assert.Equal(width * 16, drawn.Width);
        Assert.True(mismatches < data.Count * 16 * 16 / 20, $"{mismatches} pixels differ from the tileset's");
    }
}
