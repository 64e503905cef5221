using Runemaze.Platform;

namespace Runemaze.Game.Content;

/// <summary>
/// The checks behind "runemaze validate": with no files, everything under the content root and the
/// references between files; with files, each one by its kind (.tmj level, .tsj tileset, .uxml interface document, .uss style sheet, data .json),
/// reading the rest of the content root only to resolve what it refers to.
/// </summary>
public static class ContentValidator
{
    public static ContentReport Validate(string contentRoot, IEnumerable<string>? files = null, GridBounds? grid = null) =>
        Validate(new ContentSource(contentRoot), files, grid);

    /// <summary>Everything, as <see cref="Validate(ContentSource, IEnumerable{string}?, GridBounds?)"/> with no files, handing back what loaded (null when the game could not be built from it).</summary>
    public static ContentReport ValidateAll(ContentSource source, out GameContent? content)
    {
        var layout = new ContentLayout(source);
        var problems = new ContentProblems();
        content = GameContentLoader.Load(layout, GridBounds.Default, problems, out int checkedCount);
        checkedCount += InterfaceFiles.CheckAll(layout, problems);
        return new ContentReport(checkedCount, Distinct(problems.Items));
    }

    /// <summary>The same over overlay folders and the shipped content, read as the game reads them.</summary>
    public static ContentReport Validate(ContentSource source, IEnumerable<string>? files = null, GridBounds? grid = null)
    {
        var layout = new ContentLayout(source);
        var problems = new ContentProblems();
        var checkedCount = 0;
        if (files is null)
        {
            GameContentLoader.Load(layout, grid ?? GridBounds.Default, problems, out checkedCount);
            checkedCount += InterfaceFiles.CheckAll(layout, problems);
        }
        else
        {
            problems.AddRange(source.LinkProblems);
            var reader = new TiledMapReader(source);
            foreach (var path in files)
            {
                checkedCount++;
                ValidateOne(layout, reader, path, grid ?? GridBounds.Default, problems);
            }
        }

        return new ContentReport(checkedCount, Distinct(problems.Items));
    }

    // Each file is read where it is and named in problem lines as the author wrote it (relative to the
    // content root when inside it); what it refers to is looked up in the root it belongs to.
    private static void ValidateOne(ContentLayout layout, TiledMapReader reader, string path, GridBounds grid, ContentProblems problems)
    {
        // A name typed by hand may be empty, hold a NUL or be longer than any path the system takes.
        if (string.IsNullOrWhiteSpace(path) || path.Contains('\0') || path.Length > ContentProblem.MaxPathCharacters)
        {
            problems.Add(QuotedText.Of(path, QuotedText.DefaultMaxCharacters), "file", "is not a file name");
            return;
        }
        var full = Path.GetFullPath(path);
        var shown = layout.Show(path);
        if (Directory.Exists(full))
        {
            problems.Add(shown, "file", "is a folder; name the files in it, or none to check all content");
            return;
        }

        switch (Path.GetExtension(full))
        {
            case ".tmj":
                LevelLoader.Load(reader, path, grid, problems);
                return;
            case ".tsj":
                TilesetChecks.Check(reader.ReadTileset(path, problems), problems);
                return;
            case ".uxml":
                InterfaceFiles.ReadDocument(full, shown, problems);
                return;
            case ".uss":
                InterfaceFiles.ReadStyleSheet(full, shown, problems);
                return;
        }

        // A data file inside the content folders names levels of all of them; one elsewhere, of its own root.
        var own = layout.Source.RootOf(full) is null ? new ContentLayout(ContentPaths.RootOf(null, full)) : layout;
        var levels = own == layout ? layout.LevelFolders : LevelFolders.Single(own.Levels, layout.Show(own.Levels));
        var name = Path.GetFileName(full);
        if (!File.Exists(full))
            problems.Add(shown, "file", "file not found");
        else if (IsEnemyFolder(layout, Path.GetDirectoryName(full)))
            GameDataFiles.ReadStateMachine(full, shown, problems);
        else if (name == "dungeons.json")
            GameDataFiles.ReadDungeons(full, shown, levels, problems);
        else if (name == "abilities.json")
            GameDataFiles.ReadAbilities(full, shown, problems);
        else if (name == "tutorial.json")
            GameDataFiles.ReadTutorial(full, shown, levels, GameDataReader.Read(own.AbilitiesFile, "", GameDataJson.Default.AbilitiesFile, new ContentProblems()), problems);
        else
            problems.Add(shown, "file", "not a kind of content the game reads (.tmj, .tsj, ui/*.uxml, ui/*.uss, data/*.json, data/enemies/*.json)");
    }

    private static bool IsEnemyFolder(ContentLayout layout, string? folder) =>
        folder is not null && layout.Source.Roots.Any(root => Path.GetFullPath(Path.Combine(root, ContentLayout.EnemiesFolder)) == folder);

    // Files sharing a tileset report its faults once.
    private static ContentProblem[] Distinct(IReadOnlyList<ContentProblem> problems) => problems.Distinct().ToArray();
}
