namespace Runemaze.Platform;

// The few file operations the persistent services need, so tests can stand in a disk that
// fails or hangs at a chosen moment.
public interface IFileSystem
{
    bool FileExists(string path);

    // Bytes in the file, so a reader can refuse a huge one before loading it.
    long FileSize(string path);

    bool DirectoryExists(string path);

    string ReadAllText(string path);

    // Leaves the whole text on the disk before it returns.
    void WriteAllText(string path, string contents);

    void AppendAllText(string path, string contents);

    // Replaces the destination in one step when it exists.
    void MoveFile(string sourcePath, string destinationPath);

    void DeleteFile(string path);

    void CreateDirectory(string path);
}
