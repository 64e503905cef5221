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
}
