/*
 * Checks which folder is chosen for the game's data and that it can be created. The choice reads
 * its variables through a delegate, here backed by a dictionary, so the rules of each system can
 * be tested on one machine whatever its real environment holds. The creation case works on the
 * real disk, inside a temporary folder.
 */
namespace Runemaze.Platform.Tests;

public class DataFolderTests
{
    /// <summary>
    /// An empty value counts as unset, and so does a relative XDG_DATA_HOME: "relative/xdg" is
    /// passed over and the folder under HOME is used.
    /// </summary>
    [Theory]
    [InlineData("/games/saves", "/xdg", "/home/ann", "/games/saves")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/runemaze")]
    [InlineData("", "/xdg", "/home/ann", "/xdg/runemaze")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/runemaze")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/share/runemaze")]
    [InlineData(null, "relative/xdg", "/home/ann", "/home/ann/.local/share/runemaze")]
    public void Explicit_folder_wins_then_xdg_data_home_then_home(string? explicitPath, string? xdgDataHome, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = home };

        var folder = DataFolder.Resolve(explicitPath, name => environment.GetValueOrDefault(name), DesktopSystem.Linux);

        Assert.Equal(expected, folder.Path);
    }

    // Each system's own place, read from the variables it sets; one it would not use is ignored.
    [Theory]
    [InlineData(DesktopSystem.Linux, "XDG_DATA_HOME=/xdg/;HOME=/home/ann", "/xdg/runemaze")]
    [InlineData(DesktopSystem.Linux, "APPDATA=C:\\Users\\ann\\AppData\\Roaming;HOME=/home/ann", "/home/ann/.local/share/runemaze")]
    [InlineData(DesktopSystem.Linux, "HOME=relative", null)]
    [InlineData(DesktopSystem.Windows, "APPDATA=C:\\Users\\ann\\AppData\\Roaming;USERPROFILE=C:\\Users\\ann;HOME=/home/ann", "C:\\Users\\ann\\AppData\\Roaming\\Runemaze")]
    [InlineData(DesktopSystem.Windows, "APPDATA=D:\\;XDG_DATA_HOME=/xdg", "D:\\Runemaze")]
    [InlineData(DesktopSystem.Windows, "APPDATA=\\\\server\\share\\ann", "\\\\server\\share\\ann\\Runemaze")]
    [InlineData(DesktopSystem.Windows, "APPDATA=roaming;USERPROFILE=C:\\Users\\ann", "C:\\Users\\ann\\AppData\\Roaming\\Runemaze")]
    [InlineData(DesktopSystem.Windows, "HOME=/home/ann", null)]
    [InlineData(DesktopSystem.MacOS, "HOME=/Users/ann;XDG_DATA_HOME=/xdg", "/Users/ann/Library/Application Support/Runemaze")]
    [InlineData(DesktopSystem.MacOS, "HOME=/", "/Library/Application Support/Runemaze")]
    [InlineData(DesktopSystem.MacOS, "", null)]
    public void Each_system_keeps_the_data_where_its_own_conventions_say(DesktopSystem system, string variables, string? expected)
    {
        // Splitting at the first '=' only keeps a later one in the value. Empty entries are
        // dropped, so "" gives no variables at all.
        var environment = variables.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(v => v.Split('=', 2)).ToDictionary(v => v[0], v => (string?)v[1]);

        // Null is the answer when no variable gives a full path. On Windows a relative APPDATA
        // such as "roaming" falls back to AppData\Roaming under USERPROFILE.
        Assert.Equal(expected, DataFolderChoice.For(system, name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void A_relative_explicit_folder_is_taken_from_the_working_folder()
    {
        // The lookup answers "/ignored" for every name, so that path would show up if the
        // environment were preferred.
        var folder = DataFolder.Resolve("saves", _ => "/ignored");

        Assert.Equal(Path.GetFullPath("saves"), folder.Path);
    }

    [Fact]
    public void Ensure_exists_creates_missing_parent_folders()
    {
        using var temporary = new TemporaryDataFolder();
        var nested = new DataFolder(Path.Combine(temporary.Folder.Path, "a", "b"));

        nested.EnsureExists(DiskFileSystem.Instance);
        // The second call finds the folder already there and must not throw.
        nested.EnsureExists(DiskFileSystem.Instance);

        Assert.True(Directory.Exists(nested.Path));
    }
}
