namespace Runemaze.Game.Content;

/// <summary>
/// The links in an overlay folder that lead out of it and out of the shipped content, found once
/// when the folders are set up. The game reads nothing through them, so an overlay cannot make it
/// read a file elsewhere on the disk the way "../" and absolute names are refused; each is one
/// problem line. Links are never followed while looking, so a loop of links costs nothing.
/// </summary>
internal static class OverlayLinks
{
    // An overlay holds a few dozen files; a folder of thousands is looked through no further.
    private const int MaxEntries = 20_000;
    private const int MaxDepth = 16;

    public static IReadOnlyList<(string Link, string Target)> Leaving(string overlay, IReadOnlyList<string> allowedRoots)
    {
        var found = new List<(string, string)>();
        if (!Directory.Exists(overlay))
            return found;
        string[] allowed = [.. allowedRoots.Select(RealPath)];
        var seen = 0;
        var pending = new Stack<(string Folder, int Depth)>();
        pending.Push((overlay, 0));
        while (pending.Count > 0 && seen < MaxEntries)
        {
            var (folder, depth) = pending.Pop();
            IEnumerable<FileSystemInfo> entries;
            try
            {
                entries = new DirectoryInfo(folder).EnumerateFileSystemInfos("*", new EnumerationOptions { AttributesToSkip = 0, IgnoreInaccessible = true }).ToList();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                continue;
            }
            foreach (var entry in entries)
            {
                if (++seen > MaxEntries)
                    break;
                if (entry.LinkTarget is not null)
                {
                    var target = RealPath(entry.FullName);
                    if (!allowed.Any(root => target == root || ContentPaths.IsInside(root, target)))
                        found.Add((entry.FullName, target));
                }
                else if (entry is DirectoryInfo && depth < MaxDepth)
                {
                    pending.Push((entry.FullName, depth + 1));
                }
            }
        }
        return found;
    }

    /// <summary>Where <paramref name="path"/> truly lies once every link along it is followed (as far as it exists).</summary>
    public static string RealPath(string path)
    {
        var full = Path.GetFullPath(path);
        var current = Path.GetPathRoot(full) ?? "/";
        var hops = 0;
        foreach (var part in full[current.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            var next = Path.Combine(current, part);
            FileSystemInfo info = new FileInfo(next);
            try
            {
                while (info.LinkTarget is { } target && hops++ < 40)
                {
                    next = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(next) ?? current, target));
                    next = RealParent(next);
                    info = new FileInfo(next);
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Unreadable: taken as it stands.
            }
            current = next;
        }
        return current;
    }

    // A link's target may itself pass through links in its folders.
    private static string RealParent(string path)
    {
        var parent = Path.GetDirectoryName(path);
        return parent is null || parent == path ? path : Path.Combine(RealPath(parent), Path.GetFileName(path));
    }
}
