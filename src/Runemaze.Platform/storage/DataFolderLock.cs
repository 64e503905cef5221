namespace Runemaze.Platform;

// One game at a time in a data folder: two would each keep their own wallet in memory and the
// last to save would wipe the other's coins. The lock is a file held open without sharing, which
// the system lets go of when the game ends in any way, a crash or a kill included.
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "runemaze.lock";

    private readonly FileStream held;

    private DataFolderLock(FileStream held) => this.held = held;

    /// <summary>The folder's lock, or null when another game holds it. Creates the folder when it is missing.</summary>
    public static DataFolderLock? TryTake(DataFolder folder)
    {
        Directory.CreateDirectory(folder.Path);
        try
        {
            return new DataFolderLock(new FileStream(folder.FileIn(FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(folder.FileIn(FileName)))
        {
            return null;
        }
    }

    public void Dispose() => held.Dispose();
}
