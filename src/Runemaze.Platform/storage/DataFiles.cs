namespace Runemaze.Platform;

/// <summary>The data folder as the game's own files see it: each opened by name, kept safely (<see cref="SavedFile"/>).</summary>
public sealed class DataFiles(DataFolder folder, IFileSystem files, Log log)
{
    public DataFolder Folder => folder;

    public SavedFile Open(string fileName, long maxBytes) => new(folder, files, log, fileName, maxBytes);
}
