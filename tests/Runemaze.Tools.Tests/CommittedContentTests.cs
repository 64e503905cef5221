/*
 * Compares the output of one generator run, made by the fixture and shared by the tests here, with
 * the committed files and with a second run.
 */
namespace Runemaze.Tools.Tests;

// The committed content/ must be exactly what the generators write, so nobody edits it by hand
// and a change to the art sources is never forgotten in the output.
public sealed class CommittedContentTests(GeneratedContentFixture generated) : IClassFixture<GeneratedContentFixture>
{
    private static readonly string Committed = RepositoryPaths.ContentDir();

    [Fact]
    public void Every_generated_file_matches_the_committed_one_byte_for_byte()
    {
        // Collected instead of failing at once, so one run names all the files that need
        // attention.
        var mismatches = new List<string>();
        foreach (var file in generated.Files("*"))
        {
            var relative = Path.GetRelativePath(generated.Dir, file);
            var committed = Path.Combine(Committed, relative);
            if (!File.Exists(committed))
                mismatches.Add(relative + " is not committed");
            else if (!File.ReadAllBytes(committed).AsSpan().SequenceEqual(File.ReadAllBytes(file)))
                mismatches.Add(relative + " differs");
        }
        Assert.True(mismatches.Count == 0, "Run `dotnet run --project tools/Runemaze.Tools -- generate`: " + string.Join(", ", mismatches));
    }

    /// <summary>
    /// The comparison with committed files can only hold if the generators are deterministic;
    /// output that depended on time or unseeded randomness would show up here.
    /// </summary>
    [Fact]
    public void Generating_twice_gives_identical_bytes()
    {
        // The GUID gives each run its own directory, so runs at the same time do not overwrite
        // each other.
        var again = Path.Combine(Path.GetTempPath(), "runemaze-again-" + Guid.NewGuid().ToString("N"));
        try
        {
            ContentGenerator.WriteAll(again);
            foreach (var file in generated.Files("*"))
            {
                var other = Path.Combine(again, Path.GetRelativePath(generated.Dir, file));
                Assert.True(File.ReadAllBytes(other).AsSpan().SequenceEqual(File.ReadAllBytes(file)), file);
            }
        }
        finally
        {
            Directory.Delete(again, recursive: true);
        }
    }
}
