namespace Runemaze.Game.Tests;

// Tests that count the bytes a frame allocates run alone, after the rest, and start counting with
// ThreadBytes.Start: a collection made by another thread used to charge the measuring thread the
// unused rest of its allocation buffer, one to eight kilobytes in about one loaded full run in six.
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "allocation";
}
