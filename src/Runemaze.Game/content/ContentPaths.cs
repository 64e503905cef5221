namespace Runemaze.Game.Content;

/// <summary>How a file is named in problem lines: relative to the content root when inside it, else as given.</summary>
public static class ContentPaths
{
    public static string Show(string? contentRoot, string path)
    {
        if (contentRoot is null)
            return path.Replace('\\', '/');
        var full = Path.GetFullPath(path);
        var root = Path.GetFullPath(contentRoot);
        var relative = Path.GetRelativePath(root, full);
        if (relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative))
            return path.Replace('\\', '/');
        return relative.Replace('\\', '/');
    }
}
