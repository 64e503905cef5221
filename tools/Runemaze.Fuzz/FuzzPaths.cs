namespace Runemaze.Fuzz;

internal static class FuzzPaths
{
    // The repository root is the nearest folder upward that holds the solution file.
    public static string Root()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Runemaze.slnx")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("No Runemaze.slnx above " + AppContext.BaseDirectory);
    }

    public static string ContentDir() => Path.Combine(Root(), "content");

    public static string RegressionDir() => Path.Combine(Root(), "tests", "Runemaze.Fuzz.Tests", "regressions");
}
