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

    // An explicit folder (from --data-dir) wins; then the system's own place for application data
    // (see DataFolderChoice); with no home folder known either, the player is asked to name one.
    public static DataFolder Resolve(string? explicitPath, Func<string, string?> environment) =>
        Resolve(explicitPath, environment, DataFolderChoice.Current);

    public static DataFolder Resolve(string? explicitPath, Func<string, string?> environment, DesktopSystem system)
    {
        if (!string.IsNullOrEmpty(explicitPath))
            return new DataFolder(explicitPath);
        string? chosen = DataFolderChoice.For(system, environment);
        if (chosen is null)
        {
            // No usable home in the environment: the account's own profile folder, as the system reports it.
            string profile = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            chosen = DataFolderChoice.For(system, name => name is "HOME" or "USERPROFILE" ? profile : null);
        }
        return chosen is not null
            ? new DataFolder(chosen)
            : throw new InvalidOperationException("No home folder is known; choose a data folder with --data-dir.");
    }

    public string FileIn(string fileName) => System.IO.Path.Combine(Path, fileName);

    // Cheap when the folder is there already, so writers call it before every save.
    public void EnsureExists(IFileSystem files) => files.CreateDirectory(Path);

    public override string ToString() => Path;
}
