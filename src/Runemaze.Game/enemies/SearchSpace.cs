namespace Runemaze.Game;

/// <summary>
/// The node grid laid out flat (index y * width + x) with the working values of one search at a time.
/// Values are stamped with the search's generation instead of being cleared, so a search touches only
/// the nodes it reaches. All enemies share one space per grid; searches run one after another.
/// </summary>
internal sealed class SearchSpace
{
    public readonly Node2D[,] Source;
    public readonly Node2D[] Nodes;
    public readonly int Width;
    public readonly int Height;
    public readonly int[] GCost;
    public readonly int[] HCost;
    public readonly int[] Parent;
    public readonly int[] Order;
    // Generation at which a node entered the open set (it is then open or closed) and left it.
    public readonly int[] Seen;
    public readonly int[] Closed;
    public readonly OpenHeap Open;
    private int generation;

    public SearchSpace(Node2D[,] grid)
    {
        Source = grid;
        Width = grid.GetLength(0);
        Height = grid.GetLength(1);
        int count = Width * Height;
        Nodes = new Node2D[count];
        for (int x = 0; x < Width; x++)
        {
            for (int y = 0; y < Height; y++)
                Nodes[(y * Width) + x] = grid[x, y];
        }
        GCost = new int[count];
        HCost = new int[count];
        Parent = new int[count];
        Order = new int[count];
        Seen = new int[count];
        Closed = new int[count];
        Open = new OpenHeap(this, count);
    }

    /// <summary>Starts a new search: every node reads as unseen and unclosed.</summary>
    public int NextGeneration()
    {
        if (generation == int.MaxValue)
        {
            Array.Clear(Seen);
            Array.Clear(Closed);
            generation = 0;
        }
        Open.Clear();
        return ++generation;
    }

    public int IndexOf(Node2D node) => (node.GridY * Width) + node.GridX;
}
