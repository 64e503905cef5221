namespace Runemaze.Platform;

// The player's lasting settings and progress: integers by key in prefs.json. Read once when
// created; every change is saved at once through a temporary file that replaces the old one, so
// a crash leaves either the old file or the new one. It never throws into the game: a failed
// save is logged and the value is kept in memory.
public sealed class PrefStore
{
    public const string FileName = "prefs.json";
    public const string SetAsideFileName = "prefs.json.bad";

    // Room for the paths and the list of dropped keys; the parser's own words are cut to fit.
    private const int MaxLogLine = 600;

    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly HashSet<Type> reportedSaveFailures = [];
    private readonly HashSet<string> reportedOutOfRange = new(StringComparer.Ordinal);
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
        temporaryPath = folder.FileIn(TemporaryName.For(FileName));
        Load();
    }

    /// <summary>The data folder that holds prefs.json, the log and the events.</summary>
    public DataFolder Folder => folder;

    /// <summary>The files the data folder is read and written through (a disk, or memory in tests).</summary>
    public IFileSystem Files => files;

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

    // A stored value the game itself never writes is kept (a person may have set it on purpose)
    // and reported once per key, so a hand-edited or damaged balance can be traced.
    public int GetInt(string key, int defaultValue, int lowest, int highest)
    {
        var value = GetInt(key, defaultValue);
        if (HasKey(key) && (value < lowest || value > highest) && reportedOutOfRange.Add(key))
            log.Write($"prefs: stored {QuotedText.Of(key)} is {value}, outside {lowest} to {highest} that the game writes; kept as it is");
        return value;
    }

    private void Load()
    {
        string text;
        try
        {
            if (!files.FileExists(path))
                return;
            var size = files.FileSize(path);
            if (size > PrefsFileFormat.MaxBytes)
            {
                SetAside($"is {size} bytes, more than the limit of {PrefsFileFormat.MaxBytes}");
                return;
            }
            text = files.ReadAllText(path);
        }
        catch (Exception error)
        {
            SetAside($"could not be read ({error.Message})");
            return;
        }

        var reading = PrefsFileFormat.Read(text, values);
        if (reading.IsClean)
            return;
        var reason = reading.Fault ?? "holds values that are not whole numbers";
        if (reading.DroppedKeys.Count > 0)
            reason += $"; dropped {Listed(reading.DroppedKeys)}";
        if (values.Count > 0)
            reason += $"; kept {values.Count} other key{(values.Count == 1 ? "" : "s")}";
        // The kept keys are written back at once: the next launch must not start from defaults.
        if (SetAside(reason) && values.Count > 0)
            Save();
    }

    private static string Listed(IReadOnlyList<string> keys)
    {
        const int shown = 8;
        var list = string.Join(", ", keys.Take(shown));
        return keys.Count > shown ? $"{list} and {keys.Count - shown} more" : list;
    }

    // The bad file is kept for a person to look at; what could not be kept starts from defaults.
    private bool SetAside(string reason)
    {
        var setAsidePath = folder.FileIn(SetAsideFileName);
        var start = values.Count > 0 ? "the rest starts from defaults" : "starting from defaults";
        try
        {
            files.MoveFile(path, setAsidePath);
            log.Write(OneLineText.Of($"prefs: {path} {reason}; the file is kept as {setAsidePath}, {start}", MaxLogLine));
            return true;
        }
        catch (Exception error)
        {
            log.Write(OneLineText.Of($"prefs: {path} {reason} and could not be set aside ({error.Message}); {start}", MaxLogLine));
            return false;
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
