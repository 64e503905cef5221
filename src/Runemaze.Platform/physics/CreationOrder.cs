namespace Runemaze.Platform;

/// <summary>Sorts colliders and contacts by when their colliders were created, so results repeat run after run.</summary>
internal sealed class CreationOrder : IComparer<Collider>, IComparer<ContactPair>
{
    // The framework's sort wraps the comparer in a new delegate; short lists are sorted here instead.
    private const int InsertionSortLimit = 32;

    public static readonly CreationOrder Instance = new();

    public int Compare(Collider? x, Collider? y) => (x?.order ?? 0).CompareTo(y?.order ?? 0);

    public int Compare(ContactPair x, ContactPair y)
    {
        int first = x.First.order.CompareTo(y.First.order);
        return first != 0 ? first : x.Second.order.CompareTo(y.Second.order);
    }

    public static void Sort(List<Collider> list) => Sort(list, Instance);

    public static void Sort(List<ContactPair> list) => Sort(list, Instance);

    private static void Sort<T>(List<T> list, IComparer<T> comparer)
    {
        if (list.Count > InsertionSortLimit)
        {
            list.Sort(comparer);
            return;
        }
        for (int i = 1; i < list.Count; i++)
        {
            T item = list[i];
            int j = i - 1;
            while (j >= 0 && comparer.Compare(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
