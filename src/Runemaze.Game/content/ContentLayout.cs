namespace Runemaze.Game.Content;

/// <summary>Where each kind of content lives below the content root.</summary>
public sealed record ContentLayout(string Root)
{
    public string Levels => Path.Combine(Root, "levels");

    public string Tilesets => Path.Combine(Root, "tilesets");

    public string Data => Path.Combine(Root, "data");

    public string Enemies => Path.Combine(Data, "enemies");

    public string DungeonsFile => Path.Combine(Data, "dungeons.json");

    public string AbilitiesFile => Path.Combine(Data, "abilities.json");

    public string TutorialFile => Path.Combine(Data, "tutorial.json");

    public string Show(string path) => ContentPaths.Show(Root, path);

    public static IEnumerable<string> FilesIn(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, pattern).Order(StringComparer.Ordinal) : [];
}
