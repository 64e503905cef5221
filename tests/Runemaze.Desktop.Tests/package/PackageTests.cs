/*
 * Checks the packed Linux release from the outside, by running what it holds and reading exit
 * codes, output and files. xUnit makes one PackagedRelease for the class, so the tests share one
 * unpacked folder and one scratch folder, and scratch names must not clash between them. The
 * window test works in two halves: WindowScript runs the game and leaves a picture, the window's
 * properties and its icon numbers in files named by its environment, then the C# side reads those
 * files.
 */
using System.Globalization;
using System.Runtime.Versioning;
using System.Text.RegularExpressions;

namespace Runemaze.Desktop.Tests;

/// <summary>
/// The Linux release unpacked into a new folder, started with no .NET reachable: headless, the
/// built-in player wins the first level; in a window, the desktop sees a window named runemaze /
/// "Runemaze" showing the game's own icon (as it does for the build that ./play starts); its
/// desktop entry and metainfo pass their validators.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed partial class PackageTests(PackagedRelease release) : IClassFixture<PackagedRelease>
{
    // Each step says when it is done, so a run that times out shows how far it came.
    private const string WindowScript = """
        $GAME --data-dir "$DATA" --seed 3 --window 640x360 >"$LOG" 2>&1 &
        game=$!
        window=""
        for i in $(seq 240); do
          window=$(xdotool search --onlyvisible --pid "$game" 2>/dev/null | head -1)
          [ -n "$window" ] && break
          kill -0 "$game" 2>/dev/null || { echo "the game ended before its window showed"; exit 1; }
          sleep 0.5
        done
        [ -n "$window" ] || { echo "no window after two minutes"; kill "$game"; exit 1; }
        echo "window $window"
        # The window exists before its first frame is drawn: look until the game has drawn one.
        for i in $(seq 120); do
          import -window "$window" "PNG24:$SHOT" 2>/dev/null
          [ "$(convert "$SHOT" -format %k info: 2>/dev/null || echo 0)" -gt 16 ] && { echo "drawn"; break; }
          sleep 0.5
        done
        xprop -id "$window" WM_CLASS _NET_WM_NAME > "$PROPS"
        xprop -id "$window" -notype 32c _NET_WM_ICON > "$ICON"
        echo "read"
        kill "$game"; wait "$game"
        """;

    /// <summary>
    /// The other runs through NoDotnet lean on this one: with a dotnet still in reach, a release
    /// that needs it could pass them. The shell prints dotnet's path when it finds one and "hidden"
    /// when it does not.
    /// </summary>
    [Fact]
    public void No_dotnet_is_reachable_where_the_release_is_started()
    {
        (int code, string output) = PackagedRelease.Run(release.NoDotnet, ["sh", "-c", "command -v dotnet || echo hidden"]);

        Assert.Equal((0, "hidden"), (code, output.Trim()));
    }

    [Fact]
    public void The_unpacked_release_wins_the_first_level_headless_with_no_dotnet()
    {
        string data = release.Scratch("headless-data");

        (int code, string output) = PackagedRelease.Run(release.NoDotnet,
            [release.Launcher, "--headless", "--autoplay", "--until", "won:1", "--data-dir", data, "--seed", "1"], timeoutSeconds: 300);

        Assert.True(code == 0, output);
        // These match the summary's raw JSON text, so even a space after the colon in the game's
        // output would fail them.
        Assert.Contains("\"levelsWon\":1", output, StringComparison.Ordinal);
        Assert.Contains("\"reached\":true", output, StringComparison.Ordinal);
    }

    [Fact]
    public void The_trimmed_game_finds_no_problem_in_its_own_content()
    {
        (int code, string output) = PackagedRelease.Run(release.NoDotnet, [release.Launcher, "validate"]);

        Assert.True(code == 0, output);
        // Run puts standard error after standard output, so a warning printed there would come
        // last and fail this check even with exit code 0.
        Assert.EndsWith("no problems", output.Trim(), StringComparison.Ordinal);
    }

    [Fact]
    public void Install_puts_the_game_on_the_menu_and_remove_takes_it_out()
    {
        string prefix = release.Scratch("prefix");
        string install = Path.Combine(release.Root, "install");

        (int installed, string said) = PackagedRelease.Run("env", [$"PREFIX={prefix}", install]);
        // The entry, the icon and the version are gathered before the remove step below takes the
        // game away again; the checks wait until both steps have run.
        string entry = File.ReadAllText(Path.Combine(prefix, "share", "applications", "org.runemaze.Runemaze.desktop"));
        bool icon = File.Exists(Path.Combine(prefix, "share", "icons", "hicolor", "256x256", "apps", "org.runemaze.Runemaze.png"));
        (int started, string version) = PackagedRelease.Run(Path.Combine(prefix, "bin", "runemaze"), ["--version"]);
        (int removed, _) = PackagedRelease.Run("env", [$"PREFIX={prefix}", install, "--remove"]);

        Assert.True(installed == 0, said);
        // Install has to write the chosen prefix into the entry as a full path: PREFIX=/tmp/x must
        // give Exec=/tmp/x/lib/runemaze/runemaze.
        Assert.Contains($"Exec={prefix}/lib/runemaze/runemaze", entry, StringComparison.Ordinal);
        Assert.True(icon, "no icon installed");
        Assert.Equal((0, 0), (started, removed));
        // Holds while the major version is 0; a release numbered 1.0 has to change this line.
        Assert.StartsWith("0.", version, StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(prefix, "lib", "runemaze")) || File.Exists(Path.Combine(prefix, "bin", "runemaze")));
    }

    // The release as a player starts it, and the build as ./play runs it, under the dotnet host.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_window_is_named_runemaze_and_shows_the_games_icon(bool packaged)
    {
        Executable.RequireDisplay();
        // Both cases share the fixture's scratch folder, so each starts its file names with its
        // own word; otherwise one could read the picture or icon the other left.
        string run = packaged ? "packaged" : "dotnet";
        string shot = release.Scratch($"{run}.png"), props = release.Scratch($"{run}-props.txt"), icon = release.Scratch($"{run}-icon.txt");

        // The script may sleep 240 x 0.5 s for the window and 120 x 0.5 s for a drawn frame, 180 s
        // in all, so 300 s leaves room for the rest. It uses $GAME unquoted, to let the shell
        // split it into a command and its arguments, so the paths in it must hold no spaces.
        Executable.Result result = OwnScreen.Run(WindowScript, "800x480", new Dictionary<string, string>
        {
            ["GAME"] = packaged ? $"{release.NoDotnet} {release.Launcher}" : $"dotnet {Executable.Path}",
            ["DATA"] = release.Scratch($"{run}-data"), ["LOG"] = release.Scratch($"{run}.log"), ["SHOT"] = shot, ["PROPS"] = props, ["ICON"] = icon,
            ["ALSOFT_DRIVERS"] = "null",
        }, timeoutSeconds: 300);

        // The script echoes "read" after both xprop files are written, so the word vouches for
        // them. Its exit code would not: the last command waits for a game that was just killed.
        Assert.True(result.Output.Contains("read", StringComparison.Ordinal), $"the {run} window was not read: {result.Output}{result.Error}");
        string properties = File.ReadAllText(props);
        Assert.Contains("WM_CLASS(STRING) = \"runemaze\", \"runemaze\"", properties, StringComparison.Ordinal);
        Assert.Contains("_NET_WM_NAME(UTF8_STRING) = \"Runemaze\"", properties, StringComparison.Ordinal);
        // The script's wait for a drawn frame gives up quietly after its last try, so a blank
        // window is caught here, by the same bound of 16 colours.
        Assert.True(PngImage.Load(shot).Pixels().Distinct().Count() > 16, $"the {run} window drew nothing: " + result.Output + File.ReadAllText(release.Scratch($"{run}.log")));
        // _NET_WM_ICON: width, height, then each pixel as 0xAARRGGBB, row by row.
        uint[] shown = [.. Number().Matches(File.ReadAllText(icon)).Select(m => uint.Parse(m.Value, CultureInfo.InvariantCulture))];
        PngImage expected = PngImage.Load(Path.Combine(PackagedRelease.RepositoryRoot, "content", "icons", "runemaze-64.png"));
        Assert.Equal(new uint[] { 64, 64 }, shown.Take(2));
        // Turns 0xRRGGBBAA into 0xAARRGGBB by rotating it eight bits: 0x11223344 becomes
        // 0x00112233 | 0x44000000 = 0x44112233. The whole rest of the property is compared, so a
        // second icon size after these 64 x 64 = 4096 pixels would fail too.
        Assert.Equal(expected.Pixels().Select(rgba => (rgba >> 8) | (rgba << 24)), shown.Skip(2));
    }

    [Theory]
    [InlineData("desktop-file-validate", "share/applications/org.runemaze.Runemaze.desktop")]
    [InlineData("appstreamcli", "share/metainfo/org.runemaze.Runemaze.metainfo.xml")]
    public void The_desktop_entry_and_metainfo_pass_their_validators(string validator, string file)
    {
        string path = Path.Combine(release.Root, file);
        // appstreamcli needs a subcommand, and --no-net keeps the result from hanging on a network
        // connection.
        string[] args = validator == "appstreamcli" ? ["validate", "--no-net", path] : [path];

        (int code, string output) = PackagedRelease.Run(validator, args);

        Assert.True(code == 0, $"{validator} {file}: {output}");
    }

    [Fact]
    public void The_release_holds_the_launcher_the_game_and_each_icon_size()
    {
        string[] expected =
        [
            "runemaze", "install", "lib/runemaze/runemaze", "lib/runemaze/content/data/dungeons.json",
            .. new[] { 16, 32, 48, 64, 128, 256 }.Select(s => $"share/icons/hicolor/{s}x{s}/apps/org.runemaze.Runemaze.png"),
        ];

        // Passes when no listed path is missing, so extra files in the release do no harm.
        Assert.DoesNotContain(expected, f => !File.Exists(Path.Combine(release.Root, f)));
        // The execute bit has to survive packing and unpacking, or a player could not start the
        // launcher directly.
        Assert.True(File.GetUnixFileMode(release.Launcher).HasFlag(UnixFileMode.UserExecute));
    }

    [GeneratedRegex(@"\d+")]
    private static partial Regex Number();
}
