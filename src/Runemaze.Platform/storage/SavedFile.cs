using System.Globalization;
using System.Threading;

namespace Runemaze.Platform;

/// <summary>
/// One text file of the game's own in the data folder (records, say), kept the way prefs.json is:
/// read once, written whole through a temporary file that then replaces it, so a crash leaves the
/// old file or the new one; a file that cannot be used is set aside as NAME.bad with one log line.
/// It never throws into the game: a failed save is logged once per kind of failure.
/// </summary>
public sealed class SavedFile
{
    // Each writer has a temporary file of its own: two games on one data folder never write into
    // the same half-written file, and the last rename wins whole.
    private static int s_writers;

    private readonly DataFolder folder;
    private readonly IFileSystem files;
    private readonly Log log;
    private readonly string temporaryPath;
    private readonly HashSet<Type> reportedSaveFailures = [];

    public SavedFile(DataFolder folder, IFileSystem files, Log log, string fileName, long maxBytes)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        this.folder = folder;
        this.files = files;
        this.log = log;
        FileName = fileName;
        MaxBytes = maxBytes;
        Path = folder.FileIn(fileName);
        int writer = Interlocked.Increment(ref s_writers);
        temporaryPath = folder.FileIn(string.Create(CultureInfo.InvariantCulture, $"{fileName}.{Environment.ProcessId}-{writer}.tmp"));
    }

    public string FileName { get; }

    public string Path { get; }

    public long MaxBytes { get; }

    public string SetAsidePath => folder.FileIn(FileName + ".bad");

    /// <summary>The file's text; null when there is none, or when it was too large or unreadable (then it is set aside).</summary>
    public string? Read()
    {
        try
        {
            if (!files.FileExists(Path))
                return null;
            long size = files.FileSize(Path);
            if (size > MaxBytes)
            {
                SetAside(string.Create(CultureInfo.InvariantCulture, $"is {size} bytes, more than the limit of {MaxBytes}"), "starting from nothing");
                return null;
            }
            return files.ReadAllText(Path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            SetAside($"could not be read ({error.Message})", "starting from nothing");
            return null;
        }
    }

    /// <summary>Keeps the damaged file for a person to look at and says so in one log line: why, and what was kept.</summary>
    public bool SetAside(string reason, string kept)
    {
        try
        {
            files.MoveFile(Path, SetAsidePath);
            log.Write(OneLineText.Of($"{FileName}: {Path} {reason}; the file is kept as {SetAsidePath}, {kept}", 600));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Write(OneLineText.Of($"{FileName}: {Path} {reason} and could not be set aside ({error.Message}); {kept}", 600));
            return false;
        }
    }

    /// <summary>Replaces the file by <paramref name="text"/>; false (logged once per kind of failure) when it could not.</summary>
    public bool Write(string text)
    {
        try
        {
            folder.EnsureExists(files);
            files.WriteAllText(temporaryPath, text);
            files.MoveFile(temporaryPath, Path);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (reportedSaveFailures.Add(error.GetType()))
                log.Write($"{FileName}: could not save {Path} ({error.Message}); the change is kept for this run");
            try
            {
                if (files.FileExists(temporaryPath))
                    files.DeleteFile(temporaryPath);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // The next save overwrites it anyway.
            }
            return false;
        }
    }
}
