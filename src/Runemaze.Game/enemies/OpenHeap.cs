namespace Runemaze.Game;

/// <summary>
/// The open set of a search as a binary min-heap of node indices ordered by (FCost, hCost, order of
/// first insertion): the same node the plain scan of an ordered list would pick. Positions are kept
/// so a node whose cost drops moves up in place.
/// </summary>
internal sealed class OpenHeap(SearchSpace space, int capacity)
{
    private readonly int[] _heap = new int[capacity];
    private readonly int[] _position = new int[capacity];
    private int _count;

    public int Count => _count;

    public void Clear() => _count = 0;

    public void Push(int node)
    {
        _heap[_count] = node;
        _position[node] = _count;
        _count++;
        SiftUp(_count - 1);
    }

    public int Pop()
    {
        int top = _heap[0];
        _count--;
        if (_count > 0)
        {
            _heap[0] = _heap[_count];
            _position[_heap[0]] = 0;
            SiftDown(0);
        }
        return top;
    }

    /// <summary>The node's cost has fallen; it only ever moves towards the top.</summary>
    public void Decreased(int node) => SiftUp(_position[node]);

    private bool Before(int a, int b)
    {
        int fa = space.GCost[a] + space.HCost[a];
        int fb = space.GCost[b] + space.HCost[b];
        if (fa != fb)
            return fa < fb;
        if (space.HCost[a] != space.HCost[b])
            return space.HCost[a] < space.HCost[b];
        return space.Order[a] < space.Order[b];
    }

    private void SiftUp(int i)
    {
        int node = _heap[i];
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            if (!Before(node, _heap[up]))
                break;
            Place(_heap[up], i);
            i = up;
        }
        Place(node, i);
    }

    private void SiftDown(int i)
    {
        int node = _heap[i];
        while (true)
        {
            int child = (2 * i) + 1;
            if (child >= _count)
                break;
            if (child + 1 < _count && Before(_heap[child + 1], _heap[child]))
                child++;
            if (!Before(_heap[child], node))
                break;
            Place(_heap[child], i);
            i = child;
        }
        Place(node, i);
    }

    private void Place(int node, int i)
    {
        _heap[i] = node;
        _position[node] = i;
    }
}
