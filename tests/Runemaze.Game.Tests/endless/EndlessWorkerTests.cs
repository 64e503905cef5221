/*
 * Checks the worker that makes endless levels in the background, with a maker function passed in
 * so that no real level is generated. Want only asks for a level, Take waits for it, and IsReady
 * tells without waiting whether it is there.
 */
using Runemaze.Game.Content;

namespace Runemaze.Game.Tests;

public sealed class EndlessWorkerTests
{
    private static EndlessLevel Fake(int seed, int depth) =>
        new(seed, depth, 0, new AsciiLevel($"fake-{seed}-{depth}.tmj", depth, "Basic", 60, ["#"]), null!, [], []);

    [Fact]
    public void A_level_asked_for_is_waited_for_and_the_next_ones_are_made_in_the_background()
    {
        // Declared before the worker so that it is disposed after it, since the maker waits on
        // this event.
        using var release = new ManualResetEventSlim();
        var asked = new System.Collections.Concurrent.ConcurrentQueue<(int, int)>();
        using var worker = new EndlessWorker((seed, depth) =>
        {
            asked.Enqueue((seed, depth));
            release.Wait();
            return Fake(seed, depth);
        });

        worker.Want(7, 2);
        Assert.False(worker.IsReady(7, 1));
        release.Set();
        Assert.Equal(2, worker.Take(7, 2).Depth);
        Assert.True(worker.IsReady(7, 1));
        // Asking for depth 2 makes depth 1 first, and each level once.
        Assert.Equal([(7, 1), (7, 2)], asked);
        Assert.Same(worker.Take(7, 1), worker.Take(7, 1));
    }

    [Fact]
    public void Another_seed_forgets_the_levels_of_the_one_before()
    {
        using var worker = new EndlessWorker(Fake);

        Assert.Equal(5, worker.Take(5, 1).Seed);
        Assert.Equal(6, worker.Take(6, 1).Seed);
        Assert.False(worker.IsReady(5, 1));
    }

    [Fact]
    public void A_level_that_cannot_be_made_fails_where_it_is_taken()
    {
        using var worker = new EndlessWorker((_, depth) => depth == 2 ? throw new InvalidOperationException("no level") : Fake(1, depth));

        Assert.Equal(1, worker.Take(1, 1).Depth);
        var error = Assert.Throws<InvalidOperationException>(() => worker.Take(1, 2));
        // The maker's exception reaches the caller of Take wrapped in another, so its message is
        // on the inner one.
        Assert.Equal("no level", error.InnerException!.Message);
    }
}
