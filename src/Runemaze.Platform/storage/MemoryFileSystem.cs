/*
 * Maps each path to its whole text in one dictionary, with a lock around every access so that
 * several threads can share it. Missing files behave as on the disk: reading or moving one throws
 * FileNotFoundException, deleting one does nothing, and appending creates it.
 */
namespace Runemaze.Platform;

// Files kept in memory, so a test of the game can use a real PrefStore without a disk.
// Folders are not modelled: every path may hold a file.
public sealed class MemoryFileSystem : IFileSystem
{
    private readonly Dictionary<string, string> files = new(StringComparer.Ordinal);
    private readonly Lock gate = new();

    public bool FileExists(string path)
    {
        lock (gate)
            return files.ContainsKey(path);
    }

    /// <summary>
    /// Counts UTF-8 bytes, not characters, to match a size on disk: "é" gives 2. ReadAllText takes
    /// the lock.
    /// </summary>
    public long FileSize(string path) => System.Text.Encoding.UTF8.GetByteCount(ReadAllText(path));

    public bool DirectoryExists(string path) => false;

    public string ReadAllText(string path)
    {
        lock (gate)
            return files.TryGetValue(path, out var contents) ? contents : throw new FileNotFoundException("No such file", path);
    }

    public void WriteAllText(string path, string contents)
    {
        lock (gate)
            files[path] = contents;
    }

    public void AppendAllText(string path, string contents)
    {
        lock (gate)
            files[path] = files.GetValueOrDefault(path, "") + contents;
    }

    public void MoveFile(string sourcePath, string destinationPath)
    {
        lock (gate)
        {
            // A missing source throws before the destination is touched; removal and storing share
            // one lock, so no reader sees the text at neither path.
            if (!files.Remove(sourcePath, out var contents))
                throw new FileNotFoundException("No such file", sourcePath);
            files[destinationPath] = contents;
        }
    }

    public void DeleteFile(string path)
    {
        lock (gate)
            files.Remove(path);
    }

    public void CreateDirectory(string path)
    {
    }
}
