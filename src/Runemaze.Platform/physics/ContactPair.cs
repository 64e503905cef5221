namespace Runemaze.Platform;

/// <summary>Two colliders in contact, the one created first in <see cref="First"/>.</summary>
internal readonly record struct ContactPair(Collider First, Collider Second)
{
    public static ContactPair Of(Collider a, Collider b) => a.order < b.order ? new(a, b) : new(b, a);

    public long Key => ((long)First.order << 32) | (uint)Second.order;

    public bool Involves(Collider c) => First == c || Second == c;
}
