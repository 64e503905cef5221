/*
 * Joins the fixed folder and file names to the source's roots anew on each property read, so an
 * overlay's file wins over the shipped one wherever the lookup goes through the source.
 */
namespace Runemaze.Game.Content;

/// <summary>Where each kind of content lives below the content folders of a <see cref="ContentSource"/>.</summary>
public sealed class ContentLayout(ContentSource source)
{
    public const string LevelsFolder = "levels";
    public const string TilesetsFolder = "tilesets";
    public const string EnemiesFolder = "data/enemies";

    public ContentLayout(string root)
        : this(new ContentSource(root))
    {
    }

    public ContentSource Source { get; } = source;

    /// <summary>The shipped content folder.</summary>
    public string Root => Source.Shipped;

    /// <summary>
    /// Shipped folder only; levels added by an overlay show up in LevelFiles.
    /// </summary>
    public string Levels => Path.Combine(Root, LevelsFolder);

    public string Enemies => Path.Combine(Root, EnemiesFolder);

    /// <summary>
    /// Never null: when no root has the file, this is its path in the shipped folder, which a
    /// reader can then report as missing.
    /// </summary>
    public string DungeonsFile => Source.PathOf("data/dungeons.json");

    public string AbilitiesFile => Source.PathOf("data/abilities.json");

    public string TutorialFile => Source.PathOf("data/tutorial.json");

    public IEnumerable<string> LevelFiles => Source.FilesIn(LevelsFolder, "*.tmj");

    public IEnumerable<string> TilesetFiles => Source.FilesIn(TilesetsFolder, "*.tsj");

    public IEnumerable<string> EnemyFiles => Source.FilesIn(EnemiesFolder, "*.json");

    /// <summary>
    /// Keeps the order of the roots, overlays before shipped.
    /// </summary>
    internal LevelFolders LevelFolders => new([.. Source.Roots.Select(root => Path.Combine(root, LevelsFolder))], LevelsFolder);

    public string Show(string path) => Source.Show(path);

    /// <summary>
    /// ContentSource.FilesIn calls this once per root, so a missing folder gives an empty list and
    /// an overlay need not hold every folder. Ordinal order puts level-10.tmj before level-2.tmj.
    /// </summary>
    public static IEnumerable<string> FilesIn(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, pattern).Order(StringComparer.Ordinal) : [];
}
