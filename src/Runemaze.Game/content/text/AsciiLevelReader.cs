using System.Text;

namespace Runemaze.Game.Content;

/// <summary>
/// Reads a level drawn in text exactly as the game reads a saved map: written out as the editor's
/// JSON, read with the tilesets of a content folder, given its meaning and checked. Nothing is
/// written to disk.
/// </summary>
public static class AsciiLevelReader
{
    public static ContentLoad<LevelMap> Read(AsciiLevel level, string contentRoot, GridBounds? grid = null) =>
        Read(level, new ContentSource(contentRoot), grid);

    /// <summary>The same with the tilesets of a content folder under its overlays, as the game reads them.</summary>
    public static ContentLoad<LevelMap> Read(AsciiLevel level, ContentSource source, GridBounds? grid = null)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(source);
        var problems = new ContentProblems();
        string path = Path.Combine(new ContentLayout(source).Levels, level.File);
        byte[] bytes = Encoding.UTF8.GetBytes(TiledJson.ToText(TiledLevelWriter.Build(level)));
        LevelMap? map = new TiledMapReader(source).Read(path, bytes, problems) is { } tiled
            ? LevelMapBuilder.Build(tiled, problems)
            : null;
        if (map is not null)
            LevelValidator.Validate(map, grid ?? GridBounds.Default, problems);
        return new ContentLoad<LevelMap>(map, problems.Items);
    }
}
