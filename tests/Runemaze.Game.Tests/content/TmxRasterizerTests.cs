/*
 * Runs the external tmxrasterizer program on each shipped level and inspects the picture it
 * produces. Each case copies the content to a temporary folder, reads the map for its size,
 * renders it through Rasterize, then checks the picture's dimensions and its number of colours.
 * The tool must be installed, or the cases fail with a message saying how to get it.
 */
using System.Diagnostics;
using Runemaze.Game.Content;

namespace Runemaze.Game.Tests.Content;

/// <summary>
/// The Tiled editor's own renderer opens every shipped level with its external tileset. The maps are
/// rendered from a temporary copy of the content; when the art (tilesets/dungeon.png) is not there yet,
/// the copy gets a placeholder sheet of one distinct colour per tile, so the test still proves that
/// Tiled reads the maps and resolves their tiles.
/// </summary>
public sealed class TmxRasterizerTests
{
    /// <summary>
    /// Holds bare file names, so each level is its own test case and a new .tmj file is covered
    /// without changes here.
    /// </summary>
    public static TheoryData<string> ShippedLevels => new(
        Directory.GetFiles(Path.Combine(ShippedContent.Root, "levels"), "*.tmj").Select(Path.GetFileName).Order()!);

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Tiled_renders_the_level_at_16_pixels_per_cell(string level)
    {
        using var content = new TempContent();
        CopyTree(ShippedContent.Root, content.Root);
        var sheet = content.PathOf("tilesets/dungeon.png");
        if (!File.Exists(sheet))
            PngImage.Write(sheet, 128, 64, PlaceholderColour);
        var map = new TiledMapReader().Read(content.PathOf("levels/" + level)).Value!;
        var output = content.PathOf(level + ".png");

        Rasterize(content.PathOf("levels/" + level), output);

        var png = PngImage.Load(output);
        Assert.Equal((map.Width * 16, map.Height * 16), (png.Width, png.Height));
        // Pixel size alone would not reveal a picture left blank by unresolved tiles, so the
        // colours are counted as well.
        var colours = png.Pixels().Distinct().Count();
        Assert.True(colours > 4, $"{level} renders almost uniformly: {colours} colours");
    }

    /// <summary>
    /// Numbers the tiles 8 to a row and spreads the colours by odd factors modulo 256, which keeps
    /// them distinct. Pixel (20, 17) is in tile 9: red 333 &amp; 255 = 77, green 51, blue 221. The
    /// top and left edge of each tile are dark grey.
    /// </summary>
    private static uint PlaceholderColour(int x, int y)
    {
        var tile = (x / 16) + (y / 16 * 8);
        var edge = x % 16 == 0 || y % 16 == 0;
        return edge ? 0x202020FFu : (uint)((((tile * 37) & 0xFF) << 24) | (((tile * 91) & 0xFF) << 16) | (((tile * 53) & 0xFF) << 8) | 0xFF);
    }

    private static void Rasterize(string map, string output)
    {
        var start = new ProcessStartInfo("tmxrasterizer") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(map);
        start.ArgumentList.Add(output);
        // Lets the Qt-based tool run on machines without a display.
        start.Environment["QT_QPA_PLATFORM"] = "offscreen";
        Process process;
        try
        {
            process = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this exception when the program cannot be found. The return
            // after the failure satisfies the compiler, which would otherwise see process as
            // unassigned below.
            Assert.Fail("tmxrasterizer is not installed; it comes with the Debian package \"tiled\" (apt-get install tiled)");
            return;
        }

        using (process)
        {
            // Reading starts before the wait, so the tool cannot stall on a full error pipe.
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(60_000))
            {
                process.Kill();
                Assert.Fail("tmxrasterizer did not finish within a minute");
            }

            Assert.True(process.ExitCode == 0 && File.Exists(output), $"tmxrasterizer failed ({process.ExitCode}): {errors.Result}");
        }
    }

    private static void CopyTree(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            // Keeping the folder layout lets the maps' relative tileset references resolve in the
            // copy.
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
