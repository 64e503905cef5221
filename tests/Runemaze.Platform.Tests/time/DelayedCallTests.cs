/*
 * Drives DelayedCall by ticking a World by hand in frames of 0.1 s. A call is armed with a delay,
 * handed to a component's RunRoutine, and may be armed again only once IsFree is true. The tests
 * follow that cycle through a normal end, a stop by an inactive owner, a refused start and a large
 * batch measured for allocations.
 */
using Runemaze.Platform;
using Runemaze.TestSupport;

namespace Runemaze.Platform.Tests;

public class DelayedCallTests
{
    private sealed class Owner : Component;

    private readonly World _world = new(seed: 1);

    [Fact]
    public void A_reused_call_fires_after_its_delay_each_time_and_is_free_in_between()
    {
        Owner owner = _world.CreateEntity("owner").AddComponent<Owner>();
        var fired = new List<long>();
        var call = new DelayedCall(() => fired.Add(_world.Time.FrameCount));

        for (int round = 0; round < 3; round++)
        {
            owner.RunRoutine(call.Arm(0.5f));
            Assert.False(call.IsFree);
            Assert.Throws<InvalidOperationException>(() => call.Arm(1f));
            for (int frame = 0; frame < 6; frame++)
                _world.Tick(0.1f);
            Assert.True(call.IsFree);
        }

        // Each round ticks six frames and a 0.5 s delay ends on the fifth: frames 1 to 6 fire at
        // 5, 7 to 12 at 11, 13 to 18 at 17.
        Assert.Equal([5L, 11L, 17L], fired);
        Assert.Equal(0, _world.Routines.RunningCount);
    }

    // The owner going inactive stops the routine; its body must come back free, not stay taken forever.
    [Fact]
    public void A_call_stopped_by_its_owner_going_inactive_or_refused_is_free_again_and_never_fires()
    {
        Owner owner = _world.CreateEntity("owner").AddComponent<Owner>();
        int fired = 0;
        var call = new DelayedCall(() => fired++);

        owner.RunRoutine(call.Arm(0.5f));
        owner.Entity.SetActive(false);
        _world.Tick(0.1f);
        Assert.True(call.IsFree);
        // The owner is still inactive, so this start is refused, and the call must be free at
        // once, without a tick.
        owner.RunRoutine(call.Arm(0.1f));
        Assert.True(call.IsFree);
        for (int frame = 0; frame < 10; frame++)
            _world.Tick(0.1f);

        Assert.Equal(0, fired);
    }

    [Fact]
    public void Once_reserved_a_frame_that_starts_many_calls_and_the_frames_that_end_them_allocate_nothing()
    {
        Owner owner = _world.CreateEntity("owner").AddComponent<Owner>();
        int fired = 0;
        DelayedCall[] calls = [.. Enumerable.Range(0, 500).Select(_ => new DelayedCall(() => fired++))];
        _world.Routines.Reserve(calls.Length);
        _world.Tick(0.1f);

        long before = ThreadBytes.Start();
        for (int round = 0; round < 2; round++)
        {
            // Delays run from 0 to 0.3 s and the five frames below cover 0.5 s, so every call is
            // free before the next round arms it; arming a taken call throws.
            for (int i = 0; i < calls.Length; i++)
                owner.RunRoutine(calls[i].Arm(0.05f * (i % 7)));
            for (int frame = 0; frame < 5; frame++)
                _world.Tick(0.1f);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2 * calls.Length, fired);
        Assert.Equal(0, allocated);
    }
}
