/*
 * Tests that World.Running names the world whose code is executing, and that singletons belong to
 * one world each. A world becomes the running one for the span of its hooks, ticks and routines,
 * or of an Enter scope, and the previous one is put back afterwards.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

public sealed class RunningWorldTests
{
    [Fact]
    public void A_world_is_the_running_one_inside_its_hooks_frames_and_routines_and_no_longer()
    {
        var world = new World(seed: 1);
        var seen = new List<World?>();
        // The create hook runs inside this call, outside any tick, and must still see its world as
        // running.
        world.CreateEntity("probe").AddComponent(new HookRecorder
        {
            OnCreateDo = _ => seen.Add(World.Running),
            OnStartDo = r => r.StartRoutine(Resume(seen)),
            OnUpdateDo = _ => seen.Add(World.Running),
        });
        world.Tick(0.1f);
        world.Tick(0.1f);

        // Creation, the routine's first stretch (from the start hook), two updates, the routine resumed.
        Assert.Equal(5, seen.Count);
        Assert.All(seen, w => Assert.Same(world, w));
        Assert.Null(World.Running);
    }

    /// <summary>
    /// The part before the yield runs during StartRoutine; the rest runs in a later tick, which has
    /// to set the running world anew.
    /// </summary>
    private static IEnumerator<Wait> Resume(List<World?> seen)
    {
        seen.Add(World.Running);
        yield return Wait.NextFrame;
        seen.Add(World.Running);
    }

    [Fact]
    public void A_world_ticked_inside_another_hands_the_outer_one_back_even_when_a_hook_throws()
    {
        var outer = new World(seed: 1);
        var inner = new World(seed: 2);
        inner.CreateEntity("thrower").AddComponent(new HookRecorder { OnUpdateDo = _ => throw new InvalidOperationException("boom") });

        using (outer.Enter())
        {
            // The exception passes through the inner tick, which must still put the outer world
            // back on its way out.
            Assert.Throws<InvalidOperationException>(() => inner.Tick(0.1f));
            Assert.Same(outer, World.Running);
        }
        Assert.Null(World.Running);
    }

    [Fact]
    public void Each_world_holds_its_own_singletons_and_a_gone_one_reads_as_absent()
    {
        var first = new World(seed: 1);
        var second = new World(seed: 2);
        HookRecorder a = first.CreateEntity("a").AddComponent<HookRecorder>();
        HookRecorder b = second.CreateEntity("b").AddComponent<HookRecorder>();
        first.Singletons.Set(a);
        second.Singletons.Set(b);

        Assert.Same(a, first.Singletons.Get<HookRecorder>());
        Assert.Same(b, second.Singletons.Get<HookRecorder>());

        // Clear removes an entry only if it holds the given instance; here b is registered, so
        // passing a changes nothing.
        second.Singletons.Clear(a);
        Assert.Same(b, second.Singletons.Get<HookRecorder>());
        a.Entity.Destroy();
        first.Tick(0.1f);
        // The entry was never cleared, yet a destroyed component is reported as null.
        Assert.Null(first.Singletons.Get<HookRecorder>());
        Assert.Null(first.Singletons.Get<RunningWorldProbe>());
    }

    /// <summary>
    /// Never registered anywhere, so looking it up shows what an unset type returns.
    /// </summary>
    private sealed class RunningWorldProbe : Component;
}
