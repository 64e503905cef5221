namespace Runemaze.Game;

/// <summary>
/// The open set of a search as a binary min-heap ordered by (FCost, hCost, order of first insertion):
/// the node a plain scan of an ordered list would pick. The three are packed into one key, so a
/// comparison is one integer comparison over one array. Positions are kept so a node whose cost
/// drops moves up in place.
/// </summary>
internal sealed class OpenHeap(int capacity)
{
    private const int FieldBits = 21;
    private const long FieldMask = (1L << FieldBits) - 1;

    private readonly long[] _keys = new long[capacity];
    private readonly int[] _nodes = new int[capacity];
    private readonly int[] _position = new int[capacity];
    private int _count;

    public int Count => _count;

    public void Clear() => _count = 0;

    public static long Key(int fCost, int hCost, int order) =>
        ((long)fCost << (2 * FieldBits)) | ((long)hCost << FieldBits) | (order & FieldMask);

    /// <summary>The order of first insertion a key was made with.</summary>
    public static int OrderOf(long key) => (int)(key & FieldMask);

    public void Push(int node, long key)
    {
        int i = _count++;
        SiftUp(i, node, key);
    }

    public int Pop()
    {
        int top = _nodes[0];
        int last = --_count;
        if (last > 0)
            SiftDown(_nodes[last], _keys[last]);
        return top;
    }

    /// <summary>The node's key has fallen; it only ever moves towards the top.</summary>
    public void Decrease(int node, long key) => SiftUp(_position[node], node, key);

    public long KeyOf(int node) => _keys[_position[node]];

    private void SiftUp(int i, int node, long key)
    {
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            long upKey = _keys[up];
            if (upKey <= key)
                break;
            Place(i, _nodes[up], upKey);
            i = up;
        }
        Place(i, node, key);
    }

    private void SiftDown(int node, long key)
    {
        int i = 0;
        int count = _count;
        while (true)
        {
            int child = (2 * i) + 1;
            if (child >= count)
                break;
            long childKey = _keys[child];
            if (child + 1 < count && _keys[child + 1] < childKey)
            {
                child++;
                childKey = _keys[child];
            }
            if (key <= childKey)
                break;
            Place(i, _nodes[child], childKey);
            i = child;
        }
        Place(i, node, key);
    }

    private void Place(int i, int node, long key)
    {
        _keys[i] = key;
        _nodes[i] = node;
        _position[node] = i;
    }
}
