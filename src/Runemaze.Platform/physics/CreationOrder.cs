namespace Runemaze.Platform;

/// <summary>Sorts colliders and contacts by when their colliders were created, so results repeat run after run.</summary>
internal static class CreationOrder
{
    // Cached delegates: a sort through an IComparer wraps it in a new delegate on every call. Two
    // colliders never share an order and a pair is listed once, so an unstable sort gives one answer.
    private static readonly Comparison<Collider> ByCollider = static (x, y) => x.order.CompareTo(y.order);

    private static readonly Comparison<ContactPair> ByPair = static (x, y) =>
    {
        int first = x.First.order.CompareTo(y.First.order);
        return first != 0 ? first : x.Second.order.CompareTo(y.Second.order);
    };

    public static void Sort(List<Collider> list) => list.Sort(ByCollider);

    public static void Sort(List<ContactPair> list) => list.Sort(ByPair);
}
