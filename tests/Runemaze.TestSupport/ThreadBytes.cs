namespace Runemaze.TestSupport;

/// <summary>
/// Where a test starts counting the bytes its thread allocates. A collection run by another thread
/// charges this thread the unused rest of its allocation buffer (up to about 8 KB), as if it had
/// allocated it; so a frame that allocates nothing could read as a few kilobytes whenever the
/// tests beside it made the runtime collect. A collection here retires the buffer first: a window
/// that allocates nothing then never holds a buffer to be charged, and one that allocates is still
/// counted.
/// </summary>
public static class ThreadBytes
{
    public static long Start()
    {
        GC.Collect();
        return GC.GetAllocatedBytesForCurrentThread();
    }
}
