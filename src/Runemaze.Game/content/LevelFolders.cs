namespace Runemaze.Game.Content;

/// <summary>The levels folders a data file's level names are looked up in (overlays first), and how messages name them.</summary>
internal sealed record LevelFolders(IReadOnlyList<string> Folders, string Shown)
{
    public static LevelFolders Single(string folder, string shown) => new([folder], shown);

    /// <summary>Whether a level file of this name, kept inside the levels folder, exists in any of them.</summary>
    public bool Has(string level) =>
        DungeonChecks.IsPlainRelative(level) && Folders.Any(folder => File.Exists(Path.Combine(folder, level)));
}
