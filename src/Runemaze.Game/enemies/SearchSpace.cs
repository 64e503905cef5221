namespace Runemaze.Game;

/// <summary>
/// The node grid laid out flat for the path search, with a blocked border one cell wide so a
/// neighbour walk needs no bounds checks: cell (x, y) is at (y + 1) * Stride + x + 1, and up, down,
/// right, left are +Stride, -Stride, +1, -1. The working values of one search at a time are stamped
/// with the search's generation instead of being cleared, so a search touches only the nodes it
/// reaches; a blocked cell's stamp outranks every generation's, so one read tells a step it cannot
/// enter a cell, whether blocked or already closed. All enemies share one space per grid; searches
/// run one after another. Obstacle flags are read from the nodes when the space is laid out, which
/// the grid map does whenever it builds its grid.
/// </summary>
internal sealed class SearchSpace
{
    // The open set's key has room for the costs of a grid this large (a 510 x 510 map); the
    // largest the game makes is far smaller.
    public const int MaxNodes = 1 << OpenHeap.OrderBits;

    public readonly Node2D[,] Source;
    public readonly Node2D?[] Nodes;
    // 2g + 1 once a cell has joined the open set of search g, 2g + 2 once it is closed. Apart from
    // the rest, as the one value read for every side of every cell taken: the smaller the run of
    // memory the search steps through, the more of it stays close at hand.
    public readonly int[] Stamps;
    public readonly Cell[] Cells;
    public readonly int Width;
    public readonly int Height;
    public readonly int Stride;
    public readonly OpenHeap Open;

    /// <summary>The stamp of a blocked cell (the border's too): above every open or closed stamp.</summary>
    public const int BlockedStamp = int.MaxValue;

    /// <summary>One cell's place and the working values of the search now running.</summary>
    public struct Cell
    {
        public int GCost;
        public int Parent;
        // Its order of first insertion into the open set.
        public int Order;
        public short X;
        public short Y;
    }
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
        Cells = new Cell[count];
        Stamps = new int[count];
        Array.Fill(Stamps, BlockedStamp);
        for (int x = 0; x < Width; x++)
        {
            for (int y = 0; y < Height; y++)
            {
                int i = Index(x, y);
                Nodes[i] = grid[x, y];
                Cells[i].X = (short)x;
                Cells[i].Y = (short)y;
            }
        }
        ReadObstacles();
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
                Stamps[Index(x, y)] = Source[x, y].obstacle ? BlockedStamp : 0;
        }
    }

    public bool IsBlocked(int index) => Stamps[index] == BlockedStamp;

    /// <summary>Lets tests reach the point where the stamps run out and are renewed.</summary>
    internal void SkipToGeneration(int next) => generation = next - 1;

    /// <summary>The last generation before the stamps are renewed.</summary>
    internal const int LastGeneration = (BlockedStamp / 2) - 1;

    /// <summary>Starts a new search: every node reads as neither open nor closed.</summary>
    public int NextGeneration()
    {
        if (generation >= LastGeneration)
        {
            generation = 0;
            foreach (ref int stamp in Stamps.AsSpan())
            {
                if (stamp != BlockedStamp)
                    stamp = 0;
            }
        }
        Open.Clear();
        return ++generation;
    }

    public int Index(int x, int y) => ((y + 1) * Stride) + x + 1;

    public int IndexOf(Node2D node) => Index(node.GridX, node.GridY);
}
