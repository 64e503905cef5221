namespace Runemaze.Platform;

/// <summary>
/// Broad phase: which colliders may lie in each square cell of the plane. Cells are kept in square
/// chunks of the plane, each a flat array made over the level's tile layers as they are laid out, or
/// else the first time anything enters it; a collider's cells nearly always share the chunk of the
/// cell before, so most cells are found without a dictionary look-up. Cell lists come from a pool
/// kept by size and go back to it when emptied, outgrown or left by their crowd, so a running level
/// adds and removes cells without allocating.
/// </summary>
internal sealed class SpatialHash(float cellSize)
{
    private const int ChunkShift = 5;
    private const int ChunkSide = 1 << ChunkShift;
    private const int ChunkMask = ChunkSide - 1;

    private readonly Dictionary<long, HashCell?[]> _chunks = [];
    private readonly BucketPool _pool = new();
    private long _lastKey;
    private HashCell?[]? _lastChunk;

    public float CellSize { get; } = cellSize;

    public CellRange RangeOf(Vec2 min, Vec2 max) => CellRange.Covering(min, max, CellSize);

    public static long Key(int x, int y) => ((long)x << 32) | (uint)y;

    public void Insert(Collider collider, CellRange range)
    {
        for (int x = range.MinX; x <= range.MaxX; x++)
        {
            for (int y = range.MinY; y <= range.MaxY; y++)
            {
                HashCell?[] chunk = ChunkOf(x, y) ?? NewChunk(x, y);
                int at = IndexIn(x, y);
                HashCell? bucket = chunk[at];
                if (bucket is null)
                    chunk[at] = bucket = _pool.Take();
                else if (bucket.Count == bucket.Capacity)
                    chunk[at] = bucket = _pool.Grown(bucket);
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
                HashCell?[]? chunk = ChunkOf(x, y);
                int at = IndexIn(x, y);
                if (chunk?[at] is not { } bucket)
                    continue;
                int i = bucket.IndexOf(collider);
                if (i < 0)
                    continue;
                bucket[i] = bucket[^1];
                bucket.RemoveAt(bucket.Count - 1);
                if (bucket.Count == 0)
                {
                    chunk[at] = null;
                    _pool.Give(bucket);
                }
                else if (BucketPool.Oversized(bucket))
                {
                    chunk[at] = _pool.Snug(bucket);
                }
            }
        }
    }

    public List<Collider>? Bucket(int x, int y) => ChunkOf(x, y)?[IndexIn(x, y)];

    /// <summary>
    /// Adds each collider of the cells that lies on one of <paramref name="layers"/> (a bit per layer)
    /// once, marking every collider met with <paramref name="stamp"/>. Leaving out the layers the caller
    /// has no use for here costs less than handing them on to be skipped.
    /// </summary>
    public void Gather(CellRange range, int stamp, List<Collider> into, uint layers = uint.MaxValue)
    {
        for (int x = range.MinX; x <= range.MaxX; x++)
        {
            for (int y = range.MinY; y <= range.MaxY; y++)
            {
                if (Bucket(x, y) is { } bucket)
                    AddUnseen(bucket, stamp, into, layers);
            }
        }
    }

    /// <summary>How many entries the cells hold (a collider in two of them counts twice), counting no further than past <paramref name="limit"/>.</summary>
    public int CountIn(CellRange range, int limit)
    {
        int count = 0;
        for (int x = range.MinX; x <= range.MaxX; x++)
        {
            for (int y = range.MinY; y <= range.MaxY; y++)
            {
                if (Bucket(x, y) is { } bucket && (count += bucket.Count) > limit)
                    return count;
            }
        }
        return count;
    }

    private static void AddUnseen(List<Collider> from, int stamp, List<Collider> into, uint layers)
    {
        foreach (Collider c in from)
        {
            if (c.queryStamp == stamp)
                continue;
            c.queryStamp = stamp;
            if ((layers & (1u << c.listedLayer)) != 0)
                into.Add(c);
        }
    }

    private static int IndexIn(int x, int y) => ((y & ChunkMask) << ChunkShift) | (x & ChunkMask);

    // The chunk holding cell (x, y), or null while nothing has entered it.
    private HashCell?[]? ChunkOf(int x, int y)
    {
        long key = Key(x >> ChunkShift, y >> ChunkShift);
        if (key == _lastKey && _lastChunk is not null)
            return _lastChunk;
        if (!_chunks.TryGetValue(key, out HashCell?[]? chunk))
            return null;
        _lastKey = key;
        _lastChunk = chunk;
        return chunk;
    }

    private HashCell?[] NewChunk(int x, int y)
    {
        var chunk = new HashCell?[ChunkSide * ChunkSide];
        _chunks.Add(Key(x >> ChunkShift, y >> ChunkShift), chunk);
        return chunk;
    }

    /// <summary>Makes the chunks over <paramref name="range"/> now, so that nothing entering them later has to.</summary>
    public void Reserve(CellRange range)
    {
        for (int x = range.MinX >> ChunkShift; x <= range.MaxX >> ChunkShift; x++)
        {
            for (int y = range.MinY >> ChunkShift; y <= range.MaxY >> ChunkShift; y++)
            {
                if (ChunkOf(x << ChunkShift, y << ChunkShift) is null)
                    NewChunk(x << ChunkShift, y << ChunkShift);
            }
        }
    }
}
