using Runemaze.TestSupport;
namespace Runemaze.Game.Tests;

[Collection(AllocationCollection.Name)]
public sealed class CrowdAllocationTests
{
    // Two hundred chasers packed in a small room, most cells shared by several, after a target that
    // laps it: vision, shared paths and contacts all run on buffers they already have.
    [Fact]
    public void A_crowded_chase_frame_allocates_nothing()
    {
        var chase = new ChaseCrowd(3,
            [
                "############",
                "#..........#",
                "#..........#",
                "#..........#",
                "#..........#",
                "#..........#",
                "#..........#",
                "############",
            ],
            [(1, 1, 50), (10, 1, 50), (1, 6, 50), (10, 6, 50)],
            [(3, 2, 0), (8, 2, 0), (8, 5, 0), (3, 5, 0)]);
        for (int i = 0; i < 300; i++)
            chase.Step();

        long before = ThreadBytes.Start();
        for (int i = 0; i < 300; i++)
            chase.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(chase.Enemies.TrueForAll(static e => e.IsChasing));
        Assert.Equal(0, allocated);
    }
}
