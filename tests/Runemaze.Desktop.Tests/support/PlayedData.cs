namespace Runemaze.Desktop.Tests;

/// <summary>A data folder whose prefs.json says the tutorial has been played, so a launch opens the main dungeon without its dialogs.</summary>
internal static class PlayedData
{
    public static string Folder(string path)
    {
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "prefs.json"), "{\"tutorial\": 1}");
        return path;
    }
}
