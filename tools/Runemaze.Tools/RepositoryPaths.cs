namespace Runemaze.Tools;

public static class RepositoryPaths
{
    // The repository root is the nearest folder upward that holds the solution file.
    public static string Root(string? start = null)
    {
        var dir = new DirectoryInfo(start ?? AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Runemaze.slnx")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("No Runemaze.slnx above " + (start ?? AppContext.BaseDirectory));
    }

    public static string ContentDir(string? start = null) => Path.Combine(Root(start), "content");

    // The docs page whose table the difficulty command rewrites between its two marker comments.
    public static string DifficultyPage(string? start = null) => Path.Combine(Root(start), "docs", "difficulty.md");
}
