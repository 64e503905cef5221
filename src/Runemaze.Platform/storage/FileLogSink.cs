namespace Runemaze.Platform;

// Appends to runemaze.log in the data folder; nothing touches the disk until the first line.
public sealed class FileLogSink : ILogSink
{
    public const string FileName = "runemaze.log";

    private readonly DataFolder folder;
    private readonly IFileSystem files;
    private readonly string path;
    private bool folderReady;

    public FileLogSink(DataFolder folder, IFileSystem files)
    {
        this.folder = folder;
        this.files = files;
        path = folder.FileIn(FileName);
    }

    public void WriteLine(string line)
    {
        if (!folderReady)
        {
            folder.EnsureExists(files);
            folderReady = true;
        }
        try
        {
            files.AppendAllText(path, line + "\n");
        }
        catch (DirectoryNotFoundException)
        {
            // The data folder was removed while the game ran: it is made again, as the other files do.
            folder.EnsureExists(files);
            files.AppendAllText(path, line + "\n");
        }
    }
}
