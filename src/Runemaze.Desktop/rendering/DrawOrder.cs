namespace Runemaze.Desktop;

/// <summary>Lower sorting orders first; equal orders keep the order they were gathered in (a stable sort).</summary>
internal static class DrawOrder
{
    // A cached delegate: sorting through an IComparer would wrap it in a new delegate every frame.
    public static readonly Comparison<DrawItem> Comparison = Compare;

    public static int Compare(DrawItem a, DrawItem b)
    {
        int c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
