/*
 * Passes calls through to the shared disk object, but reads, whole-file writes and moves look at
 * Fault on each call. A test can therefore switch a failure on and off while the store using these
 * files stays open.
 */
namespace Runemaze.Platform.Tests;

// The real disk, except for one chosen operation that fails the way a crash or full disk would.
public sealed class FaultingFileSystem : IFileSystem
{
    private readonly DiskFileSystem disk = DiskFileSystem.Instance;

    public FileFault Fault { get; set; }

    public bool FileExists(string path) => disk.FileExists(path);

    public long FileSize(string path) => disk.FileSize(path);

    public bool DirectoryExists(string path) => disk.DirectoryExists(path);

    public string ReadAllText(string path) =>
        Fault == FileFault.Read ? throw new IOException("read fault") : disk.ReadAllText(path);

    public void WriteAllText(string path, string contents)
    {
        if (Fault != FileFault.WriteStopsHalfway)
        {
            disk.WriteAllText(path, contents);
            return;
        }
        // Half the text reaches the disk before the throw: 11 characters leave 5, since the
        // division rounds down.
        disk.WriteAllText(path, contents[..(contents.Length / 2)]);
        throw new IOException("write fault");
    }

    public void AppendAllText(string path, string contents) => disk.AppendAllText(path, contents);

    public void MoveFile(string sourcePath, string destinationPath)
    {
        // Thrown before the disk is touched, so source and destination both stay as they were.
        if (Fault == FileFault.Move)
            throw new IOException("move fault");
        disk.MoveFile(sourcePath, destinationPath);
    }

    public void DeleteFile(string path) => disk.DeleteFile(path);

    public void CreateDirectory(string path) => disk.CreateDirectory(path);
}
