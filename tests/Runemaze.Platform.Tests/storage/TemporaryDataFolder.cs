namespace Runemaze.Platform.Tests;

// A fresh data folder per test, removed afterwards; the real one is never touched.
public sealed class TemporaryDataFolder : IDisposable
{
    public TemporaryDataFolder()
    {
        Folder = new DataFolder(Path.Combine(Path.GetTempPath(), "runemaze-tests", Guid.NewGuid().ToString("N")));
        Directory.CreateDirectory(Folder.Path);
    }

    public DataFolder Folder { get; }

    public string PathOf(string fileName) => Folder.FileIn(fileName);

    public void Dispose()
    {
        if (Directory.Exists(Folder.Path))
            Directory.Delete(Folder.Path, recursive: true);
    }
}
