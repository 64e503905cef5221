/*
 * Carries out the file operations on the real disk and lets their exceptions reach the caller.
 * PrefStore depends on two of them in order: WriteAllText forces a temporary file to the disk,
 * then MoveFile puts it in place of the old one.
 */
using System.Text;

namespace Runemaze.Platform;

public sealed class DiskFileSystem : IFileSystem
{
    public static readonly DiskFileSystem Instance = new();

    private static readonly UTF8Encoding Utf8NoMark = new(encoderShouldEmitUTF8Identifier: false);

    public bool FileExists(string path) => File.Exists(path);

    /// <summary>
    /// Throws FileNotFoundException when the file is missing, so PrefStore checks FileExists first.
    /// </summary>
    public long FileSize(string path) => new FileInfo(path).Length;

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public string ReadAllText(string path) => File.ReadAllText(path, Utf8NoMark);

    public void WriteAllText(string path, string contents)
    {
        // Create empties an existing file before the new bytes arrive, which is why PrefStore
        // never writes straight over prefs.json.
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        var bytes = Utf8NoMark.GetBytes(contents);
        stream.Write(bytes);
        // A rename that lands before the data would leave an empty file after a power cut.
        stream.Flush(flushToDisk: true);
    }

    public void AppendAllText(string path, string contents) => File.AppendAllText(path, contents, Utf8NoMark);

    public void MoveFile(string sourcePath, string destinationPath) => File.Move(sourcePath, destinationPath, overwrite: true);

    public void DeleteFile(string path) => File.Delete(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);
}
