namespace Runemaze.Platform;

// The player's lasting settings and progress: integers by key in prefs.json. Read once when
// created; every change is saved at once through a temporary file that replaces the old one, so
// a crash leaves either the old file or the new one. It never throws into the game: a failed
// save is logged and the value is kept in memory.
public sealed class PrefStore
{
    public const string FileName = "prefs.json";
    public const string TemporaryFileName = "prefs.json.tmp";
    public const string SetAsideFileName = "prefs.json.bad";

    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly HashSet<Type> reportedSaveFailures = [];
    private readonly DataFolder folder;
    private readonly IFileSystem files;
    private readonly Log log;
    private readonly string path;
    private readonly string temporaryPath;

    public PrefStore(DataFolder folder, IFileSystem files, Log log)
    {
        this.folder = folder;
        this.files = files;
        this.log = log;
        path = folder.FileIn(FileName);
        temporaryPath = folder.FileIn(TemporaryFileName);
        Load();
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key) => GetInt(key, 0);

    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        values[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            Save();
    }

    private void Load()
    {
        string text;
        try
        {
            if (!files.FileExists(path))
                return;
            text = files.ReadAllText(path);
        }
        catch (Exception error)
        {
            SetAside($"could not be read ({error.Message})");
            return;
        }

        if (!PrefsFileFormat.TryParse(text, values))
            SetAside("is not a JSON object of whole numbers");
    }

    // The bad file is kept for a person to look at, and the game starts from defaults.
    private void SetAside(string reason)
    {
        var setAsidePath = folder.FileIn(SetAsideFileName);
        try
        {
            files.MoveFile(path, setAsidePath);
            log.Write($"prefs: {path} {reason}; kept as {setAsidePath}, starting from defaults");
        }
        catch (Exception error)
        {
            log.Write($"prefs: {path} {reason} and could not be set aside ({error.Message}); starting from defaults");
        }
    }

    private void Save()
    {
        try
        {
            folder.EnsureExists(files);
            files.WriteAllText(temporaryPath, PrefsFileFormat.Format(values));
            files.MoveFile(temporaryPath, path);
        }
        catch (Exception error)
        {
            // One line per kind of failure: a full disk must not fill the log on every coin.
            if (reportedSaveFailures.Add(error.GetType()))
                log.Write($"prefs: could not save {path} ({error.Message}); the change is kept for this run");
            TryDeleteTemporaryFile();
        }
    }

    private void TryDeleteTemporaryFile()
    {
        try
        {
            if (files.FileExists(temporaryPath))
                files.DeleteFile(temporaryPath);
        }
        catch (Exception)
        {
            // The next save overwrites it anyway.
        }
    }
}
