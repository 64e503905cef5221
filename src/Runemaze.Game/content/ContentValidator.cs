namespace Runemaze.Game.Content;

/// <summary>
/// The checks behind "runemaze validate": with no files, everything under the content root and the
/// references between files; with files, each one by its kind (.tmj level, .tsj tileset, data .json),
/// reading the rest of the content root only to resolve what it refers to.
/// </summary>
public static class ContentValidator
{
    public static ContentReport Validate(string contentRoot, IEnumerable<string>? files = null, GridBounds? grid = null)
    {
        var layout = new ContentLayout(contentRoot);
        var problems = new ContentProblems();
        var checkedCount = 0;
        if (files is null)
        {
            GameContentLoader.Load(layout, grid ?? GridBounds.Default, problems, out checkedCount);
        }
        else
        {
            var reader = new TiledMapReader(contentRoot);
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
        }

        var own = layout with { Root = ContentPaths.RootOf(layout.Root, full) };
        var name = Path.GetFileName(full);
        if (!File.Exists(full))
            problems.Add(shown, "file", "file not found");
        else if (Path.GetDirectoryName(full) == Path.GetFullPath(layout.Enemies))
            GameDataFiles.ReadStateMachine(full, shown, problems);
        else if (name == "dungeons.json")
            GameDataFiles.ReadDungeons(full, shown, own.Levels, layout.Show(own.Levels), problems);
        else if (name == "abilities.json")
            GameDataFiles.ReadAbilities(full, shown, problems);
        else if (name == "tutorial.json")
            GameDataFiles.ReadTutorial(full, shown, own.Levels, layout.Show(own.Levels), GameDataReader.Read<AbilitiesFile>(own.AbilitiesFile, "", new ContentProblems()), problems);
        else
            problems.Add(shown, "file", "not a kind of content the game reads (.tmj, .tsj, data/*.json, data/enemies/*.json)");
    }

    // Files sharing a tileset report its faults once.
    private static ContentProblem[] Distinct(IReadOnlyList<ContentProblem> problems) => problems.Distinct().ToArray();
}
