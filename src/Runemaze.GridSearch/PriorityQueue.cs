namespace Runemaze.GridSearch;

/// <summary>A plain list of (item, priority) pairs: the lowest priority leaves first, ties in the order they came.</summary>
public sealed class PriorityQueue<T>
{
    private readonly List<(T item, float priority)> elements = [];

    public int Count => elements.Count;

    public void Enqueue(T item, float priority) => elements.Add((item, priority));

    public T Dequeue()
    {
        if (elements.Count == 0)
            throw new InvalidOperationException("Dequeue on an empty queue.");

        var best = 0;
        for (var i = 1; i < elements.Count; i++)
        {
            if (elements[i].priority < elements[best].priority)
                best = i;
        }

        var item = elements[best].item;
        elements.RemoveAt(best);
        return item;
    }
}
