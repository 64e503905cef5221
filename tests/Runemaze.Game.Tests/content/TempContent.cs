/*
 * Gives a test its own content folder under the system's temp path, seeded with the dungeon
 * tileset and any fixtures the test names. Tests then add or replace files through Copy and Write,
 * and disposing the object deletes the whole folder.
 */
namespace Runemaze.Game.Tests.Content;

/// <summary>A throw-away content root: fixture files copied in by their path relative to the fixtures folder.</summary>
internal sealed class TempContent : IDisposable
{
    public static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "content", "fixtures");

    public TempContent(params string[] fixtureFiles)
    {
        // The GUID keeps tests that run in parallel out of each other's folders.
        Root = Path.Combine(Path.GetTempPath(), "runemaze-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Copy("tilesets/dungeon.tsj");
        Copy("tilesets/dungeon.png");
        foreach (var file in fixtureFiles)
            Copy(file);
    }

    public string Root { get; }

    public string PathOf(string relative) => System.IO.Path.Combine(Root, relative);

    /// <summary>
    /// The fixture keeps its relative path unless asRelative gives another; an existing file there
    /// is replaced.
    /// </summary>
    public void Copy(string relative, string? asRelative = null)
    {
        var target = PathOf(asRelative ?? relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
        File.Copy(System.IO.Path.Combine(Fixtures, relative), target, overwrite: true);
    }

    public void Write(string relative, string text)
    {
        var target = PathOf(relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
        File.WriteAllText(target, text);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
