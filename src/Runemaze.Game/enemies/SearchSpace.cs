namespace Runemaze.Game;

/// <summary>
/// The node grid laid out flat for the path search, with a blocked border one cell wide so a
/// neighbour walk needs no bounds checks: cell (x, y) is at (y + 1) * Stride + x + 1, and up, down,
/// right, left are +Stride, -Stride, +1, -1. The working values of one search at a time are stamped
/// with the search's generation instead of being cleared, so a search touches only the nodes it
/// reaches. All enemies share one space per grid; searches run one after another. Obstacle flags are
/// read from the nodes when the space is laid out, which the grid map does whenever it builds its grid.
/// </summary>
internal sealed class SearchSpace
{
    // The open set's key has room for the costs of a grid this large (a 510 x 510 map); the
    // largest the game makes is far smaller.
    public const int MaxNodes = 1 << OpenHeap.OrderBits;

    public readonly Node2D[,] Source;
    public readonly Node2D?[] Nodes;
    public readonly bool[] Blocked;
    public readonly int[] X;
    public readonly int[] Y;
    public readonly int Width;
    public readonly int Height;
    public readonly int Stride;
    public readonly int[] GCost;
    public readonly int[] Parent;
    // 2g + 1 once a node has joined the open set of search g, 2g + 2 once it is closed.
    public readonly int[] Mark;
    public readonly OpenHeap Open;
    private int generation;

    public SearchSpace(Node2D[,] grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        Source = grid;
        Width = grid.GetLength(0);
        Height = grid.GetLength(1);
        Stride = Width + 2;
        int count = Stride * (Height + 2);
        if (count > MaxNodes)
            throw new InvalidOperationException($"A grid of {Width} x {Height} nodes is too large for the path search.");
        Nodes = new Node2D?[count];
        Blocked = new bool[count];
        X = new int[count];
        Y = new int[count];
        Array.Fill(Blocked, true);
        for (int x = 0; x < Width; x++)
        {
            for (int y = 0; y < Height; y++)
            {
                int i = Index(x, y);
                Nodes[i] = grid[x, y];
                X[i] = x;
                Y[i] = y;
            }
        }
        ReadObstacles();
        GCost = new int[count];
        Parent = new int[count];
        Mark = new int[count];
        Open = new OpenHeap(count);
    }

    /// <summary>Counts the times the obstacles were read: a search remembered from before a new level is not the same search.</summary>
    public int Layout { get; private set; }

    /// <summary>Takes the nodes' obstacle flags again, after the grid map has laid its grid over for a new level.</summary>
    public void ReadObstacles()
    {
        Layout++;
        for (int x = 0; x < Width; x++)
        {
            for (int y = 0; y < Height; y++)
                Blocked[Index(x, y)] = Source[x, y].obstacle;
        }
    }

    /// <summary>Starts a new search: every node reads as neither open nor closed.</summary>
    public int NextGeneration()
    {
        if (generation >= (int.MaxValue / 2) - 1)
        {
            Array.Clear(Mark);
            generation = 0;
        }
        Open.Clear();
        return ++generation;
    }

    public int Index(int x, int y) => ((y + 1) * Stride) + x + 1;

    public int IndexOf(Node2D node) => Index(node.GridX, node.GridY);
}
