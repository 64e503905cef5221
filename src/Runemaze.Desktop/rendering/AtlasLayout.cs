namespace Runemaze.Desktop;

/// <summary>
/// Places images on shelves (tallest first) in the smallest square texture, a power of two on a
/// side, that holds them all. Each image keeps a gutter of <see cref="Gutter"/> pixels round it,
/// filled with copies of its edge, so a quad sampled a hair outside its rectangle still shows its own art.
/// </summary>
internal static class AtlasLayout
{
    public const int Gutter = 1;

    private const int SmallestSide = 64;

    /// <summary>
    /// The side of the texture and each image's top-left corner in it; a side of 0 when they do not
    /// fit within <paramref name="largestSide"/>.
    /// </summary>
    public static int Place(ReadOnlySpan<(int Width, int Height)> sizes, Span<(int X, int Y)> at, int largestSide)
    {
        int[] order = new int[sizes.Length];
        for (int i = 0; i < order.Length; i++)
            order[i] = i;
        (int Width, int Height)[] copy = sizes.ToArray();
        // Tallest first, then widest, then in the order given, so the same art always packs the same.
        Array.Sort(order, (a, b) =>
        {
            int c = copy[b].Height.CompareTo(copy[a].Height);
            if (c == 0)
                c = copy[b].Width.CompareTo(copy[a].Width);
            return c != 0 ? c : a.CompareTo(b);
        });
        for (int side = SmallestSide; side <= largestSide; side *= 2)
        {
            if (TryShelves(copy, order, at, side))
                return side;
        }
        return 0;
    }

    private static bool TryShelves((int Width, int Height)[] sizes, int[] order, Span<(int X, int Y)> at, int side)
    {
        int x = 0, y = 0, shelf = 0;
        foreach (int i in order)
        {
            int w = sizes[i].Width + 2 * Gutter;
            int h = sizes[i].Height + 2 * Gutter;
            if (w > side)
                return false;
            if (x + w > side)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            if (y + h > side)
                return false;
            at[i] = (x + Gutter, y + Gutter);
            x += w;
            shelf = Math.Max(shelf, h);
        }
        return true;
    }
}
