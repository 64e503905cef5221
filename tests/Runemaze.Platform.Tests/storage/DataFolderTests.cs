/*
 * Checks how the save folder is chosen and created. The first two tests feed Resolve a folder and
 * a fake environment lookup, so the result does not depend on the machine's real variables, and
 * the last works on disk inside a temporary folder.
 */
namespace Runemaze.Platform.Tests;

public class DataFolderTests
{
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

        // An empty or relative XDG_DATA_HOME counts as unset, so "relative/xdg" falls through to
        // HOME plus .local/share/runemaze.
        var folder = DataFolder.Resolve(explicitPath, name => environment.GetValueOrDefault(name));

        Assert.Equal(expected, folder.Path);
    }

    [Fact]
    public void A_relative_explicit_folder_is_taken_from_the_working_folder()
    {
        var folder = DataFolder.Resolve("saves", _ => "/ignored");

        Assert.Equal(Path.GetFullPath("saves"), folder.Path);
    }

    [Fact]
    public void Ensure_exists_creates_missing_parent_folders()
    {
        using var temporary = new TemporaryDataFolder();
        var nested = new DataFolder(Path.Combine(temporary.Folder.Path, "a", "b"));

        // The second call finds the folder already there and must not throw.
        nested.EnsureExists(DiskFileSystem.Instance);
        nested.EnsureExists(DiskFileSystem.Instance);

        Assert.True(Directory.Exists(nested.Path));
    }
}
