namespace Runemaze.Game.Content;

/// <summary>How a file is named in problem lines: relative to the content root when inside it, else as given.</summary>
public static class ContentPaths
{
    public static string Show(string? contentRoot, string path)
    {
        if (contentRoot is null)
            return path.Replace('\\', '/');
        return IsInside(contentRoot, path) ? Path.GetRelativePath(Path.GetFullPath(contentRoot), Path.GetFullPath(path)).Replace('\\', '/') : path.Replace('\\', '/');
    }

    public static bool IsInside(string root, string path) =>
        Path.GetFullPath(path).StartsWith(Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)) + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    // A map outside the content root (a copy being checked) is taken to sit in the levels folder of its own root.
    public static string RootOf(string? contentRoot, string mapPath)
    {
        if (contentRoot is not null && IsInside(contentRoot, mapPath))
            return Path.GetFullPath(contentRoot);
        var folder = Path.GetDirectoryName(Path.GetFullPath(mapPath)) ?? ".";
        return Path.GetDirectoryName(folder) ?? folder;
    }
}
