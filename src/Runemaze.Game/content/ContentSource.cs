namespace Runemaze.Game.Content;

/// <summary>
/// Where the game reads every file it ships: overlay folders first, in the order given, then the
/// shipped content folder. A file is taken from the first folder that has it, by its path below
/// the folder ("levels/level-1.tmj", "sounds/footstep.wav"), so an overlay adds files and replaces
/// shipped ones of the same name; folder listings merge every folder's files by name.
/// </summary>
public sealed class ContentSource
{
    private readonly string[] _roots;
    private readonly string[] _refusedLinks;

    public ContentSource(string shipped, IEnumerable<string>? overlays = null)
    {
        _roots = [.. (overlays ?? []).Select(Path.GetFullPath), Path.GetFullPath(shipped)];
        var refused = new List<ContentProblem>();
        var links = new List<string>();
        foreach (string overlay in _roots[..^1])
        {
            foreach (var (link, target) in OverlayLinks.Leaving(overlay, [overlay, Shipped]))
            {
                links.Add(link);
                refused.Add(new ContentProblem(link, "link", $"leads out of the content folders, to {target}; the game does not read it"));
            }
        }
        _refusedLinks = [.. links];
        LinkProblems = refused;
    }

    /// <summary>One problem per link in an overlay folder that leads out of it and the shipped content.</summary>
    public IReadOnlyList<ContentProblem> LinkProblems { get; }

    /// <summary>Overlays first, the shipped folder last.</summary>
    public IReadOnlyList<string> Roots => _roots;

    public string Shipped => _roots[^1];

    /// <summary>The full path of the file, from the first folder that has it; null when none has it. A rooted path stands for itself.</summary>
    public string? Find(string relativePath)
    {
        if (Path.IsPathRooted(relativePath))
            return File.Exists(relativePath) ? relativePath : null;
        foreach (string root in _roots)
        {
            string candidate = Path.Combine(root, relativePath);
            if (File.Exists(candidate) && !ThroughRefusedLink(candidate))
                return candidate;
        }
        return null;
    }

    /// <summary>The file as <see cref="Find"/> finds it, else where the shipped folder would hold it (for messages).</summary>
    public string PathOf(string relativePath) => Find(relativePath) ?? Path.Combine(Shipped, relativePath);

    public bool Exists(string relativePath) => Find(relativePath) is not null;

    public Stream Open(string relativePath) =>
        File.OpenRead(Find(relativePath) ?? throw new FileNotFoundException($"content/{relativePath} is missing (looked in {string.Join(", ", _roots)})", relativePath));

    /// <summary>The files matching <paramref name="pattern"/> in this folder of every root, one per name (the first root's), ordered by name.</summary>
    public IEnumerable<string> FilesIn(string relativeFolder, string pattern)
    {
        var byName = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (string root in _roots)
        {
            foreach (string file in ContentLayout.FilesIn(Path.Combine(root, relativeFolder), pattern))
            {
                if (!ThroughRefusedLink(file))
                    byName.TryAdd(Path.GetFileName(file), file);
            }
        }
        return byName.Values;
    }

    private bool ThroughRefusedLink(string path)
    {
        if (_refusedLinks.Length == 0)
            return false;
        string full = Path.GetFullPath(path);
        return _refusedLinks.Any(link => full == link || ContentPaths.IsInside(link, full));
    }

    /// <summary>The root folder holding <paramref name="path"/>, or null when it lies in none.</summary>
    public string? RootOf(string path) => _roots.FirstOrDefault(root => ContentPaths.IsInside(root, path));

    /// <summary>How problem lines name a file: below the folder that holds it, else as given.</summary>
    public string Show(string path) => ContentPaths.Show(RootOf(path), path);
}
