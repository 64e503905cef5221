using System.Numerics;

namespace Runemaze.Platform;

/// <summary>The colliders that may lie in one cell of the spatial hash; while spare, a link in its pool's chain.</summary>
internal sealed class HashCell : List<Collider>
{
    public HashCell? nextFree;
}

/// <summary>
/// The spatial hash's spare cells, kept by the size of their lists, each size a chain through the
/// cells themselves so the pool never grows an array of its own. A new cell takes the smallest spare
/// list, and a cell about to outgrow its list trades it for a larger spare one, so the lists grown for
/// a busy moment (a pack of enemies in one cell, lava lit all round) serve the next busy cell instead
/// of being handed to a quiet one while a small list grows again. Once a level has run through its
/// busiest moments, cells come and go without allocating.
/// </summary>
internal sealed class BucketPool
{
    private readonly HashCell?[] _bySize = new HashCell?[32];

    /// <summary>The smallest spare list, or a new one when none is spare.</summary>
    public HashCell Take()
    {
        for (int i = 0; i < _bySize.Length; i++)
        {
            if (_bySize[i] is not null)
                return Pop(i);
        }
        return new HashCell();
    }

    public void Give(HashCell cell)
    {
        cell.Clear();
        int size = SizeOf(cell.Capacity);
        cell.nextFree = _bySize[size];
        _bySize[size] = cell;
    }

    /// <summary>When <paramref name="cell"/> is full and a larger list is spare: its colliders in that list, and the full one spare.</summary>
    public HashCell Roomy(HashCell cell)
    {
        if (cell.Count < cell.Capacity)
            return cell;
        for (int i = SizeOf(cell.Capacity) + 1; i < _bySize.Length; i++)
        {
            if (_bySize[i] is null)
                continue;
            HashCell larger = Pop(i);
            larger.AddRange(cell);
            Give(cell);
            return larger;
        }
        return cell;
    }

    private HashCell Pop(int size)
    {
        HashCell cell = _bySize[size]!;
        _bySize[size] = cell.nextFree;
        cell.nextFree = null;
        return cell;
    }

    // Lists grow 0, 4, 8, 16, ...: one size per power of two.
    private static int SizeOf(int capacity) => capacity == 0 ? 0 : BitOperations.Log2((uint)capacity);
}
