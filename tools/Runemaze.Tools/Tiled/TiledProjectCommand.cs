namespace Runemaze.Tools.Tiled;

/// <summary>"tiled-project CONTENT_DIR": writes the editor's project file and object types file beside the content.</summary>
internal static class TiledProjectCommand
{
    public static int Run(string contentDir)
    {
        Directory.CreateDirectory(contentDir);
        File.WriteAllText(Path.Combine(contentDir, TiledProjectFiles.ProjectFile), TiledProjectFiles.Project());
        File.WriteAllText(Path.Combine(contentDir, TiledProjectFiles.ObjectTypesFile), TiledProjectFiles.ObjectTypes());
        Console.WriteLine($"wrote {TiledProjectFiles.ProjectFile} and {TiledProjectFiles.ObjectTypesFile} under {contentDir}");
        return 0;
    }
}
