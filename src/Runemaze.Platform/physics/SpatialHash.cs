namespace Runemaze.Platform;

/// <summary>
/// Broad phase: which colliders may lie in each square cell of the plane. Emptied cells go back to a
/// pool, so a running level adds and removes cells without allocating; the pool is a chain through
/// the cells themselves, so it never grows an array of its own as coins are taken.
/// </summary>
internal sealed class SpatialHash(float cellSize)
{
    private sealed class Cell : List<Collider>
    {
        public Cell? nextFree;
    }

    private readonly Dictionary<long, Cell> _cells = [];
    private Cell? _free;

    public float CellSize { get; } = cellSize;

    public CellRange RangeOf(Vec2 min, Vec2 max) => CellRange.Covering(min, max, CellSize);

    public static long Key(int x, int y) => ((long)x << 32) | (uint)y;

    public void Insert(Collider collider, CellRange range)
    {
        for (int x = range.MinX; x <= range.MaxX; x++)
        {
            for (int y = range.MinY; y <= range.MaxY; y++)
            {
                long key = Key(x, y);
                if (!_cells.TryGetValue(key, out Cell? bucket))
                {
                    bucket = _free ?? new Cell();
                    _free = bucket.nextFree;
                    bucket.nextFree = null;
                    _cells.Add(key, bucket);
                }
                bucket.Add(collider);
            }
        }
    }

    public void Remove(Collider collider, CellRange range)
    {
        for (int x = range.MinX; x <= range.MaxX; x++)
        {
            for (int y = range.MinY; y <= range.MaxY; y++)
            {
                long key = Key(x, y);
                if (!_cells.TryGetValue(key, out Cell? bucket))
                    continue;
                int i = bucket.IndexOf(collider);
                if (i < 0)
                    continue;
                bucket[i] = bucket[^1];
                bucket.RemoveAt(bucket.Count - 1);
                if (bucket.Count == 0)
                {
                    _cells.Remove(key);
                    bucket.nextFree = _free;
                    _free = bucket;
                }
            }
        }
    }

    public List<Collider>? Bucket(int x, int y) => _cells.TryGetValue(Key(x, y), out Cell? bucket) ? bucket : null;

    /// <summary>Adds each collider of the cells once, marking it with <paramref name="stamp"/>.</summary>
    public void Gather(CellRange range, int stamp, List<Collider> into)
    {
        for (int x = range.MinX; x <= range.MaxX; x++)
        {
            for (int y = range.MinY; y <= range.MaxY; y++)
            {
                if (Bucket(x, y) is { } bucket)
                    AddUnseen(bucket, stamp, into);
            }
        }
    }

    public static void AddUnseen(List<Collider> from, int stamp, List<Collider> into)
    {
        foreach (Collider c in from)
        {
            if (c.queryStamp == stamp)
                continue;
            c.queryStamp = stamp;
            into.Add(c);
        }
    }
}
