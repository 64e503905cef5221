/*
 * Checks that broken content is reported alike by two runs of the real executable: the validate
 * command and a headless launch. Each row of Overlays names a defect, the overlay file that
 * carries it and a piece of the expected message. The test has Write build that overlay in a
 * temporary folder, runs both commands on it, then compares their output line by line through
 * Lines.
 */
using System.Text.Json.Nodes;

namespace Runemaze.Desktop.Tests;

// Each overlay below once passed validate and then stopped the launch with a crash log. Now each is
// one problem line, the same from validate and from the launch, and both exit 1.
public sealed class LaunchContentChecksTests
{
    private static string Shipped(string relative) => Path.Combine(AppContext.BaseDirectory, "content", relative);

    /// <summary>
    /// The first string is also the key Write switches on, so a renamed row must be renamed there
    /// too, or it falls to the default case and writes plain garbage. The last string need only
    /// occur within the problem line.
    /// </summary>
    public static TheoryData<string, string, string> Overlays => new()
    {
        { "a .tmx level named", "data/dungeons.json", "is not a .tmj file" },
        { "a level that does not read", "levels/level-1.tmj", "levels/level-1.tmj: map: missing \"type\"" },
        { "a garbage sprite list", "sprites/sprites.json", "sprites/sprites.json: $: is not a sprite list the game reads" },
        { "a sprite list short of a sprite", "sprites/sprites.json", "has no sprite \"player.idle\", which the game draws" },
        { "a garbage font", "fonts/pixel.json", "fonts/pixel.json: file: not valid JSON" },
        { "a font picture that is no PNG", "fonts/pixel.png", "fonts/pixel.png: file: is not a PNG picture" },
        { "a garbage sound", "sounds/coin.wav", "sounds/coin.wav: file: not a sound the game plays" },
        { "a garbage interface file", "ui/pause.uxml", "ui/pause.uxml" },
        { "a name the font cannot draw", "data/dungeons.json", "$.dungeons[1].name: the font cannot draw \"Ż\" \"ó\" \"ł\" \"–\" \"é\"" },
    };

    [Theory]
    [MemberData(nameof(Overlays))]
    public void A_bad_overlay_is_one_problem_line_from_validate_and_from_the_launch(string what, string file, string expected)
    {
        using var folder = new TempFolder();
        string overlay = folder.File("overlay");
        Write(overlay, what, file);
        string data = folder.File("data");

        Executable.Result validate = Executable.Run(["validate", "--content-overlay", overlay], Executable.WithoutDisplay());
        Executable.Result launch = Executable.Run(["--headless", "--frames", "5", "--data-dir", data, "--content-overlay", overlay]);

        Assert.True(validate.ExitCode == 1, $"{what}: validate exit {validate.ExitCode}: {validate.Output}{validate.Error}");
        // The last line of validate's output is left out; exactly one must remain before it.
        string line = Assert.Single(Lines(validate.Output)[..^1]);
        Assert.Contains(expected, line, StringComparison.Ordinal);
        Assert.True(launch.ExitCode == 1, $"{what}: launch exit {launch.ExitCode}: {launch.Error}");
        string[] launchLines = Lines(launch.Error);
        // Validate prints the problem to standard output and the launch to standard error, each
        // with a closing line after it, so only the lines before the last are compared.
        Assert.Equal([line], launchLines[..^1]);
        Assert.StartsWith("runemaze: the content has 1 problem", launchLines[^1], StringComparison.Ordinal);
        // GetFiles throws on a missing folder, hence the check that the data folder exists first.
        Assert.False(Directory.Exists(data) && Directory.GetFiles(data, "crash-*").Length > 0, $"{what}: a crash log was written");
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private static void Write(string overlay, string what, string file)
    {
        string path = Path.Combine(overlay, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (what)
        {
            case "a .tmx level named":
                File.WriteAllText(path, File.ReadAllText(Shipped(file)).Replace("\"tutorial-1.tmj\"", "\"tutorial-1.tmx\"", StringComparison.Ordinal));
                Directory.CreateDirectory(Path.Combine(overlay, "levels"));
                // The named file does exist, so the complaint can only be about its extension.
                File.WriteAllText(Path.Combine(overlay, "levels", "tutorial-1.tmx"), "<map/>");
                break;
            case "a level that does not read":
                // Well-formed JSON without a "type", so it gets past the parser and fails as a
                // map.
                File.WriteAllText(path, """{ "width": 3, "height": 3, "orientation": "orthogonal", "tilewidth": 16, "tileheight": 16, "layers": [] }""");
                break;
            case "a sprite list short of a sprite":
                JsonNode list = JsonNode.Parse(File.ReadAllText(Shipped(file)))!;
                JsonArray sprites = list["sprites"]!.AsArray();
                // First throws if the shipped list has no such sprite, so the row cannot pass
                // without removing one.
                sprites.Remove(sprites.First(s => (string?)s!["name"] == "player.idle"));
                File.WriteAllText(path, list.ToJsonString());
                break;
            case "a garbage interface file":
                File.WriteAllText(path, "<ui:UXML><unclosed");
                break;
            case "a name the font cannot draw":
                JsonNode dungeons = JsonNode.Parse(File.ReadAllText(Shipped(file)))!;
                // The expected message lists each undrawable character once, in order of
                // appearance: "é" occurs twice in the name but is reported once.
                dungeons["dungeons"]![1]!["name"] = "Krypta Żółwia – été";
                File.WriteAllText(path, dungeons.ToJsonString());
                break;
            default:
                File.WriteAllText(path, "garbage");
                break;
        }
    }
}
