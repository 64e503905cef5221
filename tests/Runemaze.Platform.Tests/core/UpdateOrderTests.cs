/*
 * Checks the order in which one world tick calls OnUpdate: lower update orders first, ties in
 * joining order. The probe components append their names to a journal list that the test shares
 * among them, so the list's content is the call order. A probe can also run an action in the
 * middle of a tick, which shows when a newcomer starts to count.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

public sealed class UpdateOrderTests
{
    [UpdateOrder(10)]
    private class Late : Component
    {
        public List<string> Journal = [];

        protected internal override void OnUpdate() => Journal.Add(Name);
    }

    /// <summary>
    /// Carries no order of its own; that it updates after "plain b" shows it inherits 10 from Late.
    /// </summary>
    private sealed class LateChild : Late;

    private sealed class Plain : Component
    {
        public List<string> Journal = [];
        public Action? Then;

        protected internal override void OnUpdate()
        {
            Journal.Add(Name);
            Then?.Invoke();
            // Cleared once run, so later ticks do not create another component.
            Then = null;
        }
    }

    [Fact]
    public void Lower_orders_update_first_and_equal_orders_in_the_order_they_joined()
    {
        var world = new World(seed: 1);
        var journal = new List<string>();
        world.CreateEntity("late a").AddComponent(new Late { Journal = journal });
        world.CreateEntity("plain a").AddComponent(new Plain { Journal = journal });
        world.CreateEntity("late child").AddComponent(new LateChild { Journal = journal });
        world.CreateEntity("plain b").AddComponent(new Plain { Journal = journal });

        world.Tick(0.1f);

        Assert.Equal(["plain a", "plain b", "late a", "late child"], journal);
    }

    [Fact]
    public void One_that_joins_during_the_updates_is_sorted_in_from_the_next_frame_and_nothing_runs_twice()
    {
        var world = new World(seed: 1);
        var journal = new List<string>();
        Plain first = world.CreateEntity("first").AddComponent(new Plain { Journal = journal });
        world.CreateEntity("late").AddComponent(new Late { Journal = journal });
        world.Tick(0.1f);
        // Runs inside the next tick, while the updates are under way. "second" sorts ahead of
        // "late" yet must stay out of that tick's journal.
        first.Then = () => world.CreateEntity("second").AddComponent(new Plain { Journal = journal });
        journal.Clear();

        world.Tick(0.1f);
        Assert.Equal(["first", "late"], journal);
        journal.Clear();

        world.Tick(0.1f);
        Assert.Equal(["first", "second", "late"], journal);
    }
}
