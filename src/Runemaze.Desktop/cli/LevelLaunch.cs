using Runemaze.Game.Content;

namespace Runemaze.Desktop;

/// <summary>
/// Where a level played with --level comes from: a map in the levels/ folder of a content folder
/// that is not yet read (an overlay not named with --content-overlay) brings that folder in first,
/// so its own data and tilesets play with it.
/// </summary>
internal static class LevelLaunch
{
    public static IReadOnlyList<string> Overlays(string? level, IReadOnlyList<string> overlays, string shipped)
    {
        if (level is null)
            return overlays;
        string folder = Path.GetDirectoryName(Path.GetDirectoryName(Path.GetFullPath(level)))!;
        bool known = overlays.Append(shipped).Any(root => Path.GetFullPath(root).TrimEnd(Path.DirectorySeparatorChar) == folder.TrimEnd(Path.DirectorySeparatorChar));
        return known ? overlays : [folder, .. overlays];
    }

    /// <summary>The problem when the folders read put another map of the same name first; none when the map given is the one played.</summary>
    public static ContentProblem? Shadowed(ContentSource source, string level)
    {
        string name = Path.GetFileName(level);
        string? played = source.Find(Path.Combine(ContentLayout.LevelsFolder, name));
        return played is null || Path.GetFullPath(played) == Path.GetFullPath(level)
            ? null
            : new ContentProblem(source.Show(level), "file", $"the content folder read first has its own levels/{name} ({played}), which would play instead; rename this map");
    }
}
