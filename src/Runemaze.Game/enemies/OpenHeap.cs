namespace Runemaze.Game;

/// <summary>
/// The open set of a search as a four-way min-heap ordered by (FCost, hCost, order of first
/// insertion): the node a plain scan of an ordered list would pick. The three are packed into one
/// key, and the heap holds the keys alone: the order of first insertion names the node, so a step
/// down the heap reads four longs side by side and moves one. A node whose cost falls is pushed
/// again under its new key; it comes up under that one first, and again later under the older one,
/// which the search passes over as it has closed the node by then.
/// Two shortcuts keep most keys out of the heap. A key below every other waits beside it: it is
/// the next taken, and a search often makes one (a step straight on towards the target). And keys
/// that come in rising order join a queue instead: across open ground a search opens each band
/// of cells in the order it will take them, so the queue's head is taken without a climb or a walk.
/// </summary>
internal sealed class OpenHeap
{
    // Widths that hold every value a search can make on a grid the search space accepts (at most
    // 2^18 nodes, border included): an order below the node count, an hCost of at most 10 per row
    // and column, an FCost of at most that plus 10 per node. 18 + 22 + 23 bits fill a long's 63.
    public const int OrderBits = 18;
    public const int HBits = 22;
    public const int FBits = 23;
    private const long OrderMask = (1L << OrderBits) - 1;

    // Past the last entry every slot holds this, so the last group of four needs no count check.
    private const long Empty = long.MaxValue;

    private readonly long[] _keys;
    // Per order of first insertion: the node.
    private readonly int[] _node;
    private int _count;
    private int _orders;
    // The smallest key of all when it is held beside the heap, or Empty.
    private long _front = Empty;
    // Keys in rising order, taken from the head; the last one added, for the next to rise above.
    private readonly long[] _queue;
    private int _head;
    private int _tail;
    private long _queueLast;

    /// <param name="capacity">The most nodes one search can open.</param>
    public OpenHeap(int capacity)
    {
        // A node is pushed when it first opens and again each time one of its other three
        // neighbours lowers its cost: at most four entries each, and four empty slots behind.
        _keys = new long[(4 * capacity) + 4];
        Array.Fill(_keys, Empty);
        _queue = new long[4 * capacity];
        _node = new int[capacity];
    }

    public void Clear()
    {
        Array.Fill(_keys, Empty, 0, _count);
        _count = 0;
        _orders = 0;
        _front = Empty;
        _head = 0;
        _tail = 0;
        _queueLast = 0;
    }

    public static long Key(int fCost, int hCost, int order) =>
        ((long)fCost << (HBits + OrderBits)) | ((long)hCost << OrderBits) | (order & OrderMask);

    /// <summary>The order of first insertion a key was made with.</summary>
    public static int OrderOf(long key) => (int)(key & OrderMask);

    /// <summary>Opens a node; its order of first insertion is the count of nodes opened before it.</summary>
    public int Push(int node, int fCost, int hCost)
    {
        int order = _orders++;
        long key = Key(fCost, hCost, order);
        _node[order] = node;
        Add(key);
        return order;
    }

    /// <summary>The node opened as <paramref name="order"/> now costs less; it keeps its place in line.</summary>
    public void Decrease(int order, int fCost, int hCost) => Add(Key(fCost, hCost, order));

    private void Add(long key)
    {
        long front = _front;
        if (key < front && key < _keys[0] && (_head == _tail || key < _queue[_head]))
        {
            _front = key;
            if (front == Empty)
                return;
            key = front;
        }
        if (key > _queueLast)
        {
            _queue[_tail++] = key;
            _queueLast = key;
        }
        else
        {
            SiftUp(_count++, key);
        }
    }

    /// <summary>Takes the node with the smallest key; false when none is left. A node whose cost fell comes up once for each key it had.</summary>
    public bool TryPop(out int node)
    {
        if (_front != Empty)
        {
            node = _node[OrderOf(_front)];
            _front = Empty;
            return true;
        }
        long top;
        if (_head < _tail && _queue[_head] < _keys[0])
        {
            top = _queue[_head++];
            if (_head == _tail)
            {
                // Emptied: the next key of any size starts it again.
                _head = 0;
                _tail = 0;
                _queueLast = 0;
            }
        }
        else if (_count > 0)
        {
            top = RemoveTop();
        }
        else
        {
            node = -1;
            return false;
        }
        node = _node[OrderOf(top)];
        return true;
    }

    private long RemoveTop()
    {
        long[] keys = _keys;
        long top = keys[0];
        int last = --_count;
        long key = keys[last];
        keys[last] = Empty;
        if (last == 0)
            return top;
        // The entry from the end nearly always belongs near the bottom: walk the hole down along
        // the smaller children first, then lift the entry from where the hole stopped.
        int i = 0;
        while (true)
        {
            int first = (4 * i) + 1;
            if (first >= last)
                break;
            long a = keys[first];
            long b = keys[first + 1];
            long c = keys[first + 2];
            long d = keys[first + 3];
            int ia = b < a ? first + 1 : first;
            a = b < a ? b : a;
            int ic = d < c ? first + 3 : first + 2;
            c = d < c ? d : c;
            int child = c < a ? ic : ia;
            keys[i] = c < a ? c : a;
            i = child;
        }
        SiftUp(i, key);
        return top;
    }

    private void SiftUp(int i, long key)
    {
        long[] keys = _keys;
        while (i > 0)
        {
            int up = (i - 1) >> 2;
            long above = keys[up];
            if (above <= key)
                break;
            keys[i] = above;
            i = up;
        }
        keys[i] = key;
    }
}
