/*
 * Times ContentValidator over the folder LevelLoadBenchmark finds during setup, which keeps the
 * directory search out of the measured run.
 */
using BenchmarkDotNet.Attributes;
using Runemaze.Game.Content;

namespace Runemaze.Bench;

/// <summary>A whole "validate" run over the shipped content.</summary>
[MemoryDiagnoser]
public class ContentValidateBenchmark
{
    private string contentRoot = "";

    [GlobalSetup]
    public void Setup() => contentRoot = LevelLoadBenchmark.FindContentRoot();

    [Benchmark]
    public int ValidateAllContent() => ContentValidator.Validate(contentRoot).Problems.Count;
}
