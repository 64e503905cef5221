using System.Numerics;

namespace Runemaze.Platform;

/// <summary>The colliders that may lie in one cell of the spatial hash; while spare, a link in its pool's chain.</summary>
internal sealed class HashCell(int capacity) : List<Collider>(capacity)
{
    public HashCell? nextFree;
}

/// <summary>
/// The spatial hash's spare cells, kept by the size of their lists, each size a chain through the
/// cells themselves so the pool never grows an array of its own. Lists never grow in place: a full
/// cell trades its list for a larger spare one and leaves its own spare, and a cell its crowd has
/// left trades its large list back for a small spare one. So the large lists follow the crowds round
/// the level, even through cells that never empty (a coin on every floor cell), and new lists are
/// made only when more cells are crowded at once than ever before.
/// </summary>
internal sealed class BucketPool
{
    public const int SmallestCapacity = 4;

    private const int SmallestSize = 2;

    private const int FirstBatch = 4;

    // Lists put by at once, at most: about a thousand colliders' room.
    private const int BatchRoom = 1024;

    private readonly HashCell?[] _bySize = new HashCell?[32];
    private readonly int[] _made = new int[32];

    // A few lists put by for a level's first crowds (5 to 32 in a cell), so its first pack in one
    // place does not allocate in the middle of play.
    public BucketPool()
    {
        for (int capacity = 2 * SmallestCapacity; capacity <= 8 * SmallestCapacity; capacity *= 2)
            PutBy(capacity, FirstBatch);
    }

    /// <summary>The smallest spare list, or a new one when none is spare.</summary>
    public HashCell Take() => TakeFrom(SmallestSize, _bySize.Length) ?? Make(SmallestCapacity);

    public void Give(HashCell cell)
    {
        cell.Clear();
        int size = SizeOf(cell.Capacity);
        cell.nextFree = _bySize[size];
        _bySize[size] = cell;
    }

    /// <summary>For a full <paramref name="cell"/>: its colliders in a larger list (spare, or new at twice the size), and its own list spare.</summary>
    public HashCell Grown(HashCell cell)
    {
        HashCell larger = TakeFrom(SizeOf(cell.Capacity) + 1, _bySize.Length) ?? Make(cell.Capacity * 2);
        return MovedInto(cell, larger);
    }

    /// <summary>Whether <paramref name="cell"/> holds three eighths of its list or less, so half the list would still leave room.</summary>
    public static bool Oversized(HashCell cell) => cell.Capacity > SmallestCapacity && cell.Count <= cell.Capacity * 3 / 8;

    /// <summary>
    /// For a <paramref name="cell"/> its crowd has left: its colliders in the smallest spare list with
    /// room for a third more, if one is smaller than its own, and its own list spare for the next crowd.
    /// A cell that grew at n + 1 colliders shrinks again only at three quarters of n, so a cell whose
    /// crowd comes and goes by one or two does not trade lists at every step.
    /// </summary>
    public HashCell Snug(HashCell cell)
    {
        int room = SizeOf((int)BitOperations.RoundUpToPowerOf2((uint)((4 * cell.Count + 2) / 3)));
        HashCell? smaller = TakeFrom(Math.Max(room, SmallestSize), SizeOf(cell.Capacity));
        return smaller is null ? cell : MovedInto(cell, smaller);
    }

    // The same colliders in the same order, so what the cell yields does not change.
    private HashCell MovedInto(HashCell from, HashCell to)
    {
        to.AddRange(from);
        Give(from);
        return to;
    }

    // None of this size or larger is spare: a level's crowds have just passed their record. Putting
    // by as many again as were made of this size (within a thousand colliders' room) means a crowd
    // must double before it allocates again, rather than each new record allocating once more.
    private HashCell Make(int capacity)
    {
        PutBy(capacity, Math.Min(Math.Max(FirstBatch, _made[SizeOf(capacity)]), BatchRoom / capacity));
        _made[SizeOf(capacity)]++;
        return new HashCell(capacity);
    }

    private void PutBy(int capacity, int count)
    {
        _made[SizeOf(capacity)] += count;
        for (int i = 0; i < count; i++)
            Give(new HashCell(capacity));
    }

    // A spare list of the first size in [from, below) that has one.
    private HashCell? TakeFrom(int from, int below)
    {
        for (int i = from; i < below; i++)
        {
            if (_bySize[i] is not null)
                return Pop(i);
        }
        return null;
    }

    private HashCell Pop(int size)
    {
        HashCell cell = _bySize[size]!;
        _bySize[size] = cell.nextFree;
        cell.nextFree = null;
        return cell;
    }

    // Lists hold 4, 8, 16, ...: one size per power of two.
    private static int SizeOf(int capacity) => BitOperations.Log2((uint)capacity);
}
