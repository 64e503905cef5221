namespace Runemaze.Fuzz;

// A shipped file the campaign damages, by its path below the content folder.
internal enum TargetKind
{
    Map,
    Tileset,
    Data,
    Prefs,
    Markup,
    Style,
    Recording,
    CommandLine,
}

internal sealed record FuzzTarget(string RelativePath, TargetKind Kind)
{
    // Stands for the player's prefs.json; its original is written here rather than shipped.
    public const string PrefsPath = "prefs.json";

    // Stands for a recording of a run in the player's data folder, made by the game's own writer.
    public const string RecordingPath = "last-run.rec";

    // Stands for the words a launch is given, kept as a JSON array of strings.
    public const string CommandLinePath = "command-line.args";

    public static readonly string OriginalPrefs = "{\n  \"coin\": 237,\n  \"tutorial\": 1\n}\n";

    public string Label => Kind switch
    {
        TargetKind.Map => "maps (.tmj)",
        TargetKind.Tileset => "tilesets (.tsj)",
        TargetKind.Data => "data files",
        TargetKind.Markup => "interface documents (.uxml)",
        TargetKind.Style => "style sheets (.uss)",
        TargetKind.Recording => "recordings (.rec)",
        TargetKind.CommandLine => "command lines",
        _ => "prefs.json",
    };

    // The kind follows from where the file lives, so a kept case still runs after the shipped
    // file it was made from is renamed or removed.
    public static FuzzTarget FromPath(string relativePath) => new(relativePath, relativePath switch
    {
        PrefsPath => TargetKind.Prefs,
        CommandLinePath => TargetKind.CommandLine,
        _ when relativePath.EndsWith(".rec", StringComparison.Ordinal) => TargetKind.Recording,
        _ when relativePath.EndsWith(".tmj", StringComparison.Ordinal) => TargetKind.Map,
        _ when relativePath.EndsWith(".tsj", StringComparison.Ordinal) => TargetKind.Tileset,
        _ when relativePath.EndsWith(".uxml", StringComparison.Ordinal) => TargetKind.Markup,
        _ when relativePath.EndsWith(".uss", StringComparison.Ordinal) => TargetKind.Style,
        _ => TargetKind.Data,
    });

    public static IReadOnlyList<FuzzTarget> All(string contentRoot)
    {
        var targets = new List<FuzzTarget>();
        foreach (var (folder, pattern, kind) in new[]
                 {
                     ("levels", "*.tmj", TargetKind.Map),
                     ("tilesets", "*.tsj", TargetKind.Tileset),
                     ("data", "*.json", TargetKind.Data),
                     (Path.Combine("data", "enemies"), "*.json", TargetKind.Data),
                     ("ui", "*.uxml", TargetKind.Markup),
                     ("ui", "*.uss", TargetKind.Style),
                 })
        {
            var full = Path.Combine(contentRoot, folder);
            if (!Directory.Exists(full))
                continue;
            foreach (var file in Directory.EnumerateFiles(full, pattern).Order(StringComparer.Ordinal))
                targets.Add(new FuzzTarget(Path.GetRelativePath(contentRoot, file).Replace('\\', '/'), kind));
        }
        targets.Add(new FuzzTarget(PrefsPath, TargetKind.Prefs));
        targets.Add(new FuzzTarget(RecordingPath, TargetKind.Recording));
        targets.Add(new FuzzTarget(CommandLinePath, TargetKind.CommandLine));
        return targets;
    }
}
