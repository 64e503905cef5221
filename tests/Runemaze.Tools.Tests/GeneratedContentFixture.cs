namespace Runemaze.Tools.Tests;

// Generates all content once into a temporary folder shared by the tests of one class.
public sealed class GeneratedContentFixture : IDisposable
{
    public GeneratedContentFixture()
    {
        Dir = Path.Combine(Path.GetTempPath(), "runemaze-content-" + Guid.NewGuid().ToString("N"));
        ContentGenerator.WriteAll(Dir);
    }

    public string Dir { get; }

    public IEnumerable<string> Files(string pattern) =>
        Directory.EnumerateFiles(Dir, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal);

    public void Dispose() => Directory.Delete(Dir, recursive: true);
}
