namespace Runemaze.Platform;

/// <summary>Sorts colliders and contacts by when their colliders were created, so results repeat run after run.</summary>
internal sealed class CreationOrder : IComparer<Collider>, IComparer<ContactPair>
{
    public static readonly CreationOrder Instance = new();

    public int Compare(Collider? x, Collider? y) => (x?.order ?? 0).CompareTo(y?.order ?? 0);

    public int Compare(ContactPair x, ContactPair y)
    {
        int first = x.First.order.CompareTo(y.First.order);
        return first != 0 ? first : x.Second.order.CompareTo(y.Second.order);
    }
}
