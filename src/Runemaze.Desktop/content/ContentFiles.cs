namespace Runemaze.Desktop;

/// <summary>
/// Finds the game's files by their path under content/ (for example "sprites/player.png"): first in
/// an optional overlay folder, then in the content/ shipped beside the executable.
/// </summary>
internal sealed class ContentFiles
{
    private readonly string[] _roots;

    /// <summary>The content/ folder shipped beside the executable.</summary>
    public static string ShippedRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public ContentFiles(string? overlay = null)
    {
        string shipped = ShippedRoot;
        _roots = string.IsNullOrEmpty(overlay) ? [shipped] : [Path.GetFullPath(overlay), shipped];
    }

    /// <summary>The shipped content/ folder.</summary>
    public string Root => _roots[^1];

    public IReadOnlyList<string> Roots => _roots;

    /// <summary>The full path of <paramref name="relativePath"/>, or null when no root has it.</summary>
    public string? Find(string relativePath)
    {
        if (Path.IsPathRooted(relativePath))
            return File.Exists(relativePath) ? relativePath : null;
        foreach (string root in _roots)
        {
            string candidate = Path.Combine(root, relativePath);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }

    public Stream Open(string relativePath) =>
        File.OpenRead(Find(relativePath) ?? throw new FileNotFoundException($"content/{relativePath} is missing (looked in {string.Join(", ", _roots)})", relativePath));

    public bool Exists(string relativePath) => Find(relativePath) is not null;
}
