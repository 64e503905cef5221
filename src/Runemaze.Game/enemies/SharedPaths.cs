namespace Runemaze.Game;

/// <summary>
/// The chasers' paths over one grid, shared. A search's answer depends only on its start cell, its
/// target cell and the grid's layout, so every chaser standing in a cell after the same target cell
/// takes the answer the first of them searched for: a pack in a few cells runs one search per cell
/// it fills each time its quarry changes cell, not one per chaser. Each start cell keeps the answer
/// for its latest target; the answers' nodes lie in one buffer, emptied when it runs full, and
/// everything is forgotten when the grid is laid out again.
/// </summary>
internal sealed class SharedPaths
{
    // Room for the answers of every cell at a few cells' length each before the buffer is emptied.
    private const int NodesPerCell = 8;

    private readonly Pathfinding2D _search = new();
    // Stands in the searcher's path before each search: still there after it, the search found no way.
    private readonly Node2D _unchanged = new(true, default, -1, -1);

    private SearchSpace? _space;
    private int _layout;
    // Counts the layouts seen, so a chaser's ticket from an earlier one does not count.
    private int _epoch;
    // For each start cell: its answer's number (below _firstValid: none), target cell, and nodes
    // (where in _nodes, and how many; -1 when there is no way).
    private long[] _answer = [];
    private int[] _target = [];
    private int[] _at = [];
    private int[] _length = [];
    private Node2D[] _nodes = [];
    private int _used;
    private long _nextAnswer = 1;
    private long _firstValid = 1;

    /// <summary>Searches actually run; lets tests see what is shared.</summary>
    internal int SearchesRun { get; private set; }

    /// <summary>Every chaser searches for itself, as if nothing were shared; lets tests compare the two.</summary>
    internal bool Unshared { get; set; }

    /// <summary>Sizes the tables for <paramref name="space"/> and forgets every answer from another layout.</summary>
    public void Over(SearchSpace space)
    {
        ArgumentNullException.ThrowIfNull(space);
        if (space == _space && space.Layout == _layout)
            return;
        _space = space;
        _layout = space.Layout;
        _epoch++;
        int cells = space.Nodes.Length;
        if (_answer.Length < cells)
        {
            _answer = new long[cells];
            _target = new int[cells];
            _at = new int[cells];
            _length = new int[cells];
            _nodes = new Node2D[cells * NodesPerCell];
        }
        Forget();
    }

    /// <summary>
    /// Leaves in <paramref name="chaser"/> what its own <see cref="Pathfinding2D.FindPath"/> would:
    /// its start and target nodes, and the path found, or the path it had when there is no way.
    /// <paramref name="ticket"/> is the chaser's own record of the two cells its path is the answer
    /// for: a chaser still between the same two cells keeps its path, as its own search would.
    /// </summary>
    public void FindPath(Pathfinding2D chaser, Vec3 startPos, Vec3 targetPos, ref PathTicket ticket)
    {
        ArgumentNullException.ThrowIfNull(chaser);
        if (Unshared)
        {
            chaser.FindPath(startPos, targetPos);
            return;
        }
        GridMap map = GridMap.self ?? throw new InvalidOperationException("A path search needs the scene's grid map.");
        Over(map.SearchSpace);
        SearchSpace space = _space!;
        Node2D startNode = map.NodeFromWorldPoint(startPos);
        Node2D targetNode = map.NodeFromWorldPoint(targetPos);
        chaser.seekerNode = startNode;
        chaser.targetNode = targetNode;
        int start = space.IndexOf(startNode);
        int target = space.IndexOf(targetNode);
        var wanted = new PathTicket(_epoch, start, target);
        if (ticket == wanted)
            return;
        ticket = wanted;
        if (_answer[start] < _firstValid || _target[start] != target)
            Search(start, target, startPos, targetPos);
        int length = _length[start];
        if (length < 0)
            return;
        List<Node2D> path = chaser.mainPath;
        path.Clear();
        int from = _at[start];
        for (int i = 0; i < length; i++)
            path.Add(_nodes[from + i]);
    }

    private void Search(int start, int target, Vec3 startPos, Vec3 targetPos)
    {
        SearchesRun++;
        List<Node2D> path = _search.mainPath;
        path.Clear();
        path.Add(_unchanged);
        _search.ForgetLastSearch();
        _search.FindPath(startPos, targetPos);
        bool found = path.Count != 1 || path[0] != _unchanged;
        int length = found ? path.Count : -1;
        if (_used + Math.Max(length, 0) > _nodes.Length)
            Forget();
        _answer[start] = _nextAnswer++;
        _target[start] = target;
        _at[start] = _used;
        _length[start] = length;
        for (int i = 0; i < length; i++)
            _nodes[_used++] = path[i];
        path.Clear();
    }

    // Every answer so far stops counting; the buffer is used again from its start.
    private void Forget()
    {
        _firstValid = _nextAnswer;
        _used = 0;
        Array.Clear(_nodes, 0, _nodes.Length);
    }
}

/// <summary>What a chaser's path is the answer for: a layout of the grid, a start cell and a target cell.</summary>
internal readonly record struct PathTicket(int Epoch, int Start, int Target);
