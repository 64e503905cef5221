namespace Runemaze.Game;

/// <summary>
/// The open set of a search as a four-way min-heap ordered by (FCost, hCost, order of first
/// insertion): the node a plain scan of an ordered list would pick. The three are packed into one
/// key, so a comparison is one integer comparison, and each key sits beside its node, so a step down
/// the heap reads one short run of memory. Positions are kept so a node whose cost drops moves up in
/// place.
/// </summary>
internal sealed class OpenHeap(int capacity)
{
    // Widths that hold every value a search can make on a grid the search space accepts (at most
    // 2^18 nodes, border included): an order below the node count, an hCost of at most 10 per row
    // and column, an FCost of at most that plus 10 per node. 18 + 22 + 23 bits fill a long's 63.
    public const int OrderBits = 18;
    public const int HBits = 22;
    public const int FBits = 23;
    private const long OrderMask = (1L << OrderBits) - 1;

    private struct Entry
    {
        public long Key;
        public int Node;
    }

    private readonly Entry[] _entries = new Entry[capacity];
    private readonly int[] _position = new int[capacity];
    private int _count;

    public int Count => _count;

    public void Clear() => _count = 0;

    public static long Key(int fCost, int hCost, int order) =>
        ((long)fCost << (HBits + OrderBits)) | ((long)hCost << OrderBits) | (order & OrderMask);

    /// <summary>The order of first insertion a key was made with.</summary>
    public static int OrderOf(long key) => (int)(key & OrderMask);

    public void Push(int node, long key)
    {
        int i = _count++;
        SiftUp(i, node, key);
    }

    public int Pop()
    {
        int top = _entries[0].Node;
        int last = --_count;
        if (last > 0)
            SiftDown(_entries[last].Node, _entries[last].Key);
        return top;
    }

    /// <summary>The node's key has fallen; it only ever moves towards the top.</summary>
    public void Decrease(int node, long key) => SiftUp(_position[node], node, key);

    public long KeyOf(int node) => _entries[_position[node]].Key;

    private void SiftUp(int i, int node, long key)
    {
        Entry[] entries = _entries;
        while (i > 0)
        {
            int up = (i - 1) >> 2;
            Entry above = entries[up];
            if (above.Key <= key)
                break;
            Place(i, above.Node, above.Key);
            i = up;
        }
        Place(i, node, key);
    }

    private void SiftDown(int node, long key)
    {
        Entry[] entries = _entries;
        int i = 0;
        int count = _count;
        while (true)
        {
            int first = (4 * i) + 1;
            if (first >= count)
                break;
            int child = first;
            long childKey = entries[first].Key;
            int end = Math.Min(first + 4, count);
            for (int c = first + 1; c < end; c++)
            {
                long k = entries[c].Key;
                if (k < childKey)
                    (child, childKey) = (c, k);
            }
            if (key <= childKey)
                break;
            Place(i, entries[child].Node, childKey);
            i = child;
        }
        Place(i, node, key);
    }

    private void Place(int i, int node, long key)
    {
        _entries[i].Key = key;
        _entries[i].Node = node;
        _position[node] = i;
    }
}
