/*
 * Loads a level in three stages that share one problem list: the reader parses the map,
 * LevelMapBuilder gives it meaning, and LevelValidator checks the result against the grid. Both
 * public overloads end in the internal one, which stops early when a stage returns null.
 */
namespace Runemaze.Game.Content;

/// <summary>Reads a level map, gives it meaning and checks it; the level comes back with every problem found.</summary>
public static class LevelLoader
{
    public static ContentLoad<LevelMap> Load(string path, string? contentRoot = null, GridBounds? grid = null) =>
        Load(new TiledMapReader(contentRoot), path, grid);

    public static ContentLoad<LevelMap> Load(TiledMapReader reader, string path, GridBounds? grid = null)
    {
        var problems = new ContentProblems();
        var level = Load(reader, path, grid ?? GridBounds.Default, problems);
        return new ContentLoad<LevelMap>(level, problems.Items);
    }

    internal static LevelMap? Load(TiledMapReader reader, string path, GridBounds grid, ContentProblems problems)
    {
        if (reader.Read(path, problems) is not { } map)
            return null;
        if (LevelMapBuilder.Build(map, problems) is not { } level)
            return null;
        // Validation only adds problems; the level is returned regardless, so callers must look at
        // the list as well.
        LevelValidator.Validate(level, grid, problems);
        return level;
    }
}
