namespace Runemaze.Platform;

/// <summary>
/// Broad phase: which colliders may lie in each square cell of the plane. Emptied cells go back to a
/// pool kept by size, so a running level adds and removes cells without allocating.
/// </summary>
internal sealed class SpatialHash(float cellSize)
{
    private readonly Dictionary<long, HashCell> _cells = [];
    private readonly BucketPool _pool = new();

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
                if (!_cells.TryGetValue(key, out HashCell? bucket))
                {
                    bucket = _pool.Take();
                    _cells.Add(key, bucket);
                }
                else if (bucket.Count == bucket.Capacity)
                {
                    bucket = _pool.Roomy(bucket);
                    _cells[key] = bucket;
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
                if (!_cells.TryGetValue(key, out HashCell? bucket))
                    continue;
                int i = bucket.IndexOf(collider);
                if (i < 0)
                    continue;
                bucket[i] = bucket[^1];
                bucket.RemoveAt(bucket.Count - 1);
                if (bucket.Count == 0)
                {
                    _cells.Remove(key);
                    _pool.Give(bucket);
                }
            }
        }
    }

    public List<Collider>? Bucket(int x, int y) => _cells.TryGetValue(Key(x, y), out HashCell? bucket) ? bucket : null;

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
