namespace Runemaze.Platform.Tests;

/// <summary>
/// The answer a sight line should give, worked out exactly in whole numbers: a line between two
/// points is blocked when some point of it lies inside the solid made of the wall cells. Touching
/// a wall's corner, or running along the face of a single wall, is not being inside it; running
/// along the seam between two walls is. Points are given in half cells, so cell centres and cell
/// edges are exact.
/// </summary>
internal static class ExactSight
{
    public static bool Blocked(Func<int, int, bool> wall, (int X, int Y) from, (int X, int Y) to)
    {
        long dx = to.X - from.X, dy = to.Y - from.Y;
        // Every place the line crosses a grid line (x or y whole, that is an even number of half
        // cells), as a fraction of the way: between two of them the line is in one cell or on one face.
        var cuts = new List<(long N, long D)> { (0, 1), (1, 1) };
        AddCuts(cuts, from.X, dx);
        AddCuts(cuts, from.Y, dy);
        cuts.Sort((a, b) => (a.N * b.D).CompareTo(b.N * a.D));
        for (int i = 0; i < cuts.Count; i++)
        {
            if (Solid(wall, from, dx, dy, cuts[i]))
                return true;
            if (i + 1 < cuts.Count)
            {
                (long n0, long d0) = cuts[i];
                (long n1, long d1) = cuts[i + 1];
                if (Solid(wall, from, dx, dy, ((n0 * d1) + (n1 * d0), 2 * d0 * d1)))
                    return true;
            }
        }
        return false;
    }

    private static void AddCuts(List<(long, long)> cuts, long start, long delta)
    {
        if (delta == 0)
            return;
        long lo = Math.Min(start, start + delta), hi = Math.Max(start, start + delta);
        for (long even = lo + ((lo % 2) + 2) % 2; even <= hi; even += 2)
        {
            long n = even - start, d = delta;
            if (d < 0)
                (n, d) = (-n, -d);
            cuts.Add((n, d));
        }
    }

    // Whether the point at t = n / d lies inside the walls: every cell whose closure holds it is a wall.
    private static bool Solid(Func<int, int, bool> wall, (int X, int Y) from, long dx, long dy, (long N, long D) t)
    {
        (int lowX, int highX) = Cells((from.X * t.D) + (t.N * dx), 2 * t.D);
        (int lowY, int highY) = Cells((from.Y * t.D) + (t.N * dy), 2 * t.D);
        for (int x = lowX; x <= highX; x++)
        {
            for (int y = lowY; y <= highY; y++)
            {
                if (!wall(x, y))
                    return false;
            }
        }
        return true;
    }

    // The cells along one axis whose closure holds the coordinate num / den: one, or two on an edge.
    private static (int, int) Cells(long num, long den)
    {
        long floor = (long)Math.Floor((double)num / den);
        while (floor * den > num)
            floor--;
        while ((floor + 1) * den <= num)
            floor++;
        return floor * den == num ? ((int)floor - 1, (int)floor) : ((int)floor, (int)floor);
    }
}
