namespace Runemaze.Platform;

/// <summary>
/// The player's bindings between launches, in controls.json in the data folder (prefs.json keeps its
/// own keys). A missing file means the defaults; a damaged or hand-edited one keeps its good entries,
/// the rest fall back to their defaults, with one log line, and never stops a launch. Saving goes
/// through a temporary file that replaces the old one.
/// </summary>
public static class ControlsFile
{
    public const string FileName = "controls.json";

    private const int MaxLogLine = 600;

    public static void Load(ControlBindings bindings, DataFolder folder, IFileSystem files, Log log)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        string path = folder.FileIn(FileName);
        try
        {
            if (!files.FileExists(path))
                return;
            if (files.FileSize(path) > ControlsFileFormat.MaxBytes)
            {
                bindings.ResetToDefaults();
                log.Write($"controls: {path} is larger than a controls file may be; every action keeps its default keys");
                return;
            }
            List<string> problems = ControlsFileFormat.Read(files.ReadAllText(path), bindings);
            if (problems.Count > 0)
                log.Write(OneLineText.Of($"controls: {path}: {string.Join("; ", problems)}; those actions keep their default keys", MaxLogLine));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            bindings.ResetToDefaults();
            log.Write($"controls: {path} could not be read ({error.Message}); every action keeps its default keys");
        }
    }

    /// <summary>Writes the bindings; false (and one log line) when the disk refuses, the bindings staying for this run.</summary>
    public static bool Save(ControlBindings bindings, DataFolder folder, IFileSystem files, Log log)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        string path = folder.FileIn(FileName);
        string temporary = folder.FileIn(TemporaryName.For(FileName));
        try
        {
            folder.EnsureExists(files);
            files.WriteAllText(temporary, ControlsFileFormat.Format(bindings));
            files.MoveFile(temporary, path);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Write($"controls: could not save {path} ({error.Message}); the keys are kept for this run");
            return false;
        }
    }
}
