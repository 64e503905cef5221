/*
 * Times LevelLoader on one level file at a time: the setup runs for each Level value and resolves
 * the paths, so the benchmark measures the load alone. FindContentRoot also gives the other
 * benchmarks their content folder.
 */
using BenchmarkDotNet.Attributes;
using Runemaze.Game.Content;

namespace Runemaze.Bench;

/// <summary>Reading, building and checking one shipped level, as a level start or "validate" does it.</summary>
[MemoryDiagnoser]
public class LevelLoadBenchmark
{
    private string levelPath = "";
    private string contentRoot = "";

    [Params("level-1.tmj", "level-2.tmj")]
    public string Level { get; set; } = "level-1.tmj";

    [GlobalSetup]
    public void Setup()
    {
        contentRoot = FindContentRoot();
        levelPath = Path.Combine(contentRoot, "levels", Level);
    }

    [Benchmark]
    public LevelMap? ParseAndValidate() => LevelLoader.Load(levelPath, contentRoot).Value;

    /// <summary>
    /// Climbs from the program's folder, then from the current directory, to the nearest ancestor
    /// holding Runemaze.slnx. The content folder beside it is returned without a check that it
    /// exists.
    /// </summary>
    internal static string FindContentRoot()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Runemaze.slnx")))
                    return Path.Combine(dir.FullName, "content");
            }
        }

        throw new DirectoryNotFoundException("run the benchmark from inside the repository");
    }
}
