/*
 * Checks the two promises EventHook makes to its callers: an invoke runs the listeners it began
 * with, whatever they change meanwhile, and swapping listeners costs no memory once warmed up.
 * Both tests rely on RemoveAllListeners dropping run-time listeners only, while authored ones
 * stay.
 */
using Runemaze.Platform;
using Runemaze.TestSupport;

namespace Runemaze.Platform.Tests;

public class EventHookTests
{
    [Fact]
    public void Listeners_changed_during_an_invoke_count_from_the_next_one_even_when_it_runs_inside()
    {
        var hook = new EventHook();
        var calls = new List<string>();
        void Late() => calls.Add("late");
        void Early()
        {
            calls.Add("early");
            hook.RemoveAllListeners();
            hook.AddListener(Late);
            // A listener that invokes its own hook again: the inner invoke sees the new listener,
            // and the outer one still ends with the ones it began with.
            if (calls.Count == 2)
                hook.Invoke();
        }
        hook.AddAuthoredListener(() => calls.Add("authored"));
        hook.AddListener(Early);
        hook.AddListener(() => calls.Add("second"));

        hook.Invoke();
        hook.Invoke();

        Assert.Equal(["authored", "early", "authored", "late", "second", "authored", "late"], calls);
    }

    [Fact]
    public void Swapping_a_run_time_listener_between_invokes_allocates_nothing()
    {
        var hook = new EventHook();
        var valued = new EventHook<int>();
        int total = 0;
        // The delegates are created once, outside the measured loop, because creating one that
        // captures a variable would itself allocate.
        Action one = () => total++;
        Action other = () => total += 2;
        Action<int> add = v => total += v;
        void Swap(Action next)
        {
            hook.RemoveAllListeners();
            hook.AddListener(next);
            hook.Invoke();
            valued.RemoveListener(add);
            valued.AddListener(add);
            valued.Invoke(1);
        }
        // These two swaps absorb the one-time allocations before measuring starts.
        Swap(one);
        Swap(other);

        long before = ThreadBytes.Start();
        for (int i = 0; i < 10; i++)
            Swap(i % 2 == 0 ? one : other);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The warm-up adds 2 + 1 from the plain hook and 1 + 1 from the valued one. The ten
        // measured swaps add 10 through the valued hook and 5 * 1 + 5 * 2 = 15 through the plain
        // one, so a lost or doubled call changes the sum.
        Assert.Equal(2 + 1 + 1 + 1 + 10 + 15, total);
    }
}
