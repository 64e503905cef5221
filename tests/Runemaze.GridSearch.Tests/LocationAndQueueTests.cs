/*
 * Pins down how coordinates become grid cells, how cells compare and hash, and in what order the
 * priority queue hands items back.
 */
namespace Runemaze.GridSearch.Tests;

public class LocationAndQueueTests
{
    [Fact]
    public void A_point_is_rounded_down_and_a_position_to_the_nearest_even()
    {
        Assert.Equal(new Location(2, -1), new Location(2.5f, -0.5f));
        // Halves go to the even neighbour, so 2.5 gives 2 and -0.5 gives 0, where the two-float
        // constructor above floors -0.5 to -1.
        Assert.Equal(new Location(2, 0), new Location(new Vec3(2.5f, -0.5f, 0)));
        Assert.Equal(new Location(4, 2), new Location(new Vec3(3.5f, 1.6f, 9f)));
        Assert.Equal(new Vec3(4, 2, 0), new Location(4, 2).vector3());
    }

    [Fact]
    public void Cells_are_equal_by_value_and_hash_by_the_two_multipliers()
    {
        // 597 ^ 1173 = 1728.
        Assert.Equal(1728, new Location(1, 1).GetHashCode());
        // The product overflows int on purpose: hashing has to wrap around rather than throw.
        Assert.Equal(unchecked((int.MaxValue * 597) ^ (3 * 1173)), new Location(int.MaxValue, 3).GetHashCode());
        Assert.True(new Location(3, 4).Equals(new Location(3, 4)));
        Assert.False(new Location(3, 4).Equals(new Location(4, 3)));
        Assert.False(new Location(3, 4).Equals("(3, 4)"));
        Assert.False(new Location(3, 4).Equals(null));
    }

    [Fact]
    public void The_lowest_priority_leaves_first_and_ties_leave_in_the_order_they_came()
    {
        var queue = new PriorityQueue<string>();
        queue.Enqueue("b", 2);
        queue.Enqueue("a1", 1);
        queue.Enqueue("c", 3);
        queue.Enqueue("a2", 1);

        var order = new List<string>();
        while (queue.Count > 0)
            order.Add(queue.Dequeue());

        Assert.Equal(["a1", "a2", "b", "c"], order);
        // Dequeuing from an empty queue throws, so callers check Count first, as the loop above
        // does.
        Assert.Throws<InvalidOperationException>(() => queue.Dequeue());
    }
}
