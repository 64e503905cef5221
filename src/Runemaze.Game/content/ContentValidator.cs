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

    private static void ValidateOne(ContentLayout layout, TiledMapReader reader, string path, GridBounds grid, ContentProblems problems)
    {
        var full = Path.GetFullPath(path);
        var name = Path.GetFileName(full);
        if (Directory.Exists(full))
        {
            problems.Add(layout.Show(full), "file", "is a folder; name the files in it, or none to check all content");
            return;
        }

        switch (Path.GetExtension(full))
        {
            case ".tmj":
                LevelLoader.Load(reader, full, grid, problems);
                return;
            case ".tsj":
                TilesetChecks.Check(reader.ReadTileset(full, problems), problems);
                return;
        }

        if (Path.GetDirectoryName(full) == Path.GetFullPath(layout.Enemies))
            GameDataFiles.ReadStateMachine(full, layout, problems);
        else if (name == "dungeons.json")
            GameDataFiles.ReadDungeons(layout with { Root = RootOf(full, layout) }, problems);
        else if (name == "abilities.json")
            GameDataFiles.ReadAbilities(layout with { Root = RootOf(full, layout) }, problems);
        else if (name == "tutorial.json")
        {
            var root = layout with { Root = RootOf(full, layout) };
            GameDataFiles.ReadTutorial(root, GameDataReader.Read<AbilitiesFile>(root.AbilitiesFile, "", new ContentProblems()), problems);
        }
        else if (!File.Exists(full))
            problems.Add(layout.Show(full), "file", "file not found");
        else
            problems.Add(layout.Show(full), "file", "not a kind of content the game reads (.tmj, .tsj, data/*.json, data/enemies/*.json)");
    }

    // A data file given on its own belongs to the content root two folders up (ROOT/data/NAME.json).
    private static string RootOf(string dataFile, ContentLayout layout) =>
        Path.GetDirectoryName(Path.GetDirectoryName(dataFile)) ?? layout.Root;

    // Files sharing a tileset report its faults once.
    private static ContentProblem[] Distinct(IReadOnlyList<ContentProblem> problems) => problems.Distinct().ToArray();
}
