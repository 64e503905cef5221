namespace Runemaze.Platform;

// Where the player's preferences, analytics and log live between runs.
public sealed class DataFolder
{
    public const string FolderName = "runemaze";

    public DataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
    }

    public string Path { get; }

    // An explicit folder (from --data-dir) wins; then $XDG_DATA_HOME/runemaze; then
    // ~/.local/share/runemaze. A relative XDG_DATA_HOME is ignored, as the base-directory rules ask.
    public static DataFolder Resolve(string? explicitPath, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(explicitPath))
            return new DataFolder(explicitPath);

        var dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && System.IO.Path.IsPathRooted(dataHome))
            return new DataFolder(System.IO.Path.Combine(dataHome, FolderName));

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
            throw new InvalidOperationException("No home folder is known; choose a data folder with --data-dir.");

        return new DataFolder(System.IO.Path.Combine(home, ".local", "share", FolderName));
    }

    public string FileIn(string fileName) => System.IO.Path.Combine(Path, fileName);

    // Cheap when the folder is there already, so writers call it before every save.
    public void EnsureExists(IFileSystem files) => files.CreateDirectory(Path);

    public override string ToString() => Path;
}
