namespace Runemaze.Game.Tests;

// Tests that count the bytes a frame allocates run alone, after the rest. Beside other tests'
// scenes, which share the shipped content and assets with theirs, they now and then counted one to
// eight kilobytes more, in about one full run in six; alone they never do.
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "allocation";
}
