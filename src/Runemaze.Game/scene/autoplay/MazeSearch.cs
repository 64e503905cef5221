using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Breadth-first search over the cells of one tile layer, stepping only where the grid map's register
/// lets a mover stand. Goals, blocked cells and dangerous cells are marked before each search. Buffers are keyed by
/// cell index over the layer's rectangle and reused, growing only for a larger level; stamps stand
/// in for clearing them, so a search allocates nothing.
/// </summary>
internal sealed class MazeSearch
{
    private static readonly Vec2[] Steps = [new(0f, 1f), new(1f, 0f), new(0f, -1f), new(-1f, 0f)];

    private int[] _seen = [];
    private int[] _goal = [];
    private int[] _blocked = [];
    private int[] _danger = [];
    private float[] _dangerIn = [];
    private int[] _depth = [];
    private int[] _parent = [];
    private int[] _queue = [];
    private int _seenStamp;
    private int _goalStamp;
    private int _blockStamp;
    private int _dangerStamp;
    private TileLayer? _layer;
    private Vec2 _origin;
    private CellPos _min;
    private int _width;
    private int _height;

    public TileLayer? Layer => _layer;

    /// <summary>The cells of the search area, numbered from 0; <see cref="CellCentre"/> gives each one's centre.</summary>
    public int CellCount => _width * _height;

    public Vec2 CellCentre(int index) => CentreOf(index);

    /// <summary>Takes the layer's rectangle as the search area; marks from an earlier layer are dropped.</summary>
    public void Cover(TileLayer layer)
    {
        _layer = layer;
        _origin = layer.Entity.Position2D;
        _min = layer.Min;
        _width = layer.Width;
        _height = layer.Height;
        int cells = _width * _height;
        if (_seen.Length < cells)
        {
            _seen = new int[cells];
            _goal = new int[cells];
            _blocked = new int[cells];
            _danger = new int[cells];
            _dangerIn = new float[cells];
            _depth = new int[cells];
            _parent = new int[cells];
            _queue = new int[cells];
            _seenStamp = _goalStamp = _blockStamp = _dangerStamp = 0;
        }
        ClearGoals();
        ClearBlocks();
        ClearDanger();
    }

    public void ClearGoals() => _goalStamp++;

    public void ClearBlocks() => _blockStamp++;

    public void ClearDanger() => _dangerStamp++;

    /// <summary>
    /// Whether searches keep off the cells marked dangerous by the time the walker would reach them
    /// (the cell searched from is always allowed).
    /// </summary>
    public bool AvoidDanger { get; set; }

    /// <summary>Seconds one step takes the walker, to tell when it would reach a cell.</summary>
    public float SecondsPerStep { get; set; } = 0.2f;

    /// <summary>Seconds kept clear of a danger on either side of the moment the walker passes.</summary>
    public float DangerMargin { get; set; } = 0.3f;

    /// <summary>Marks the cell holding <paramref name="world"/>; a point off the layer is ignored.</summary>
    public void MarkGoal(Vec2 world)
    {
        if (IndexOf(world) is int i and >= 0)
            _goal[i] = _goalStamp;
    }

    public void MarkBlocked(Vec2 world)
    {
        if (IndexOf(world) is int i and >= 0)
            _blocked[i] = _blockStamp;
    }

    /// <summary>Marks a cell dangerous from <paramref name="inSeconds"/> from now on (0: already); the earliest mark counts.</summary>
    public void MarkDanger(Vec2 world, float inSeconds = 0f)
    {
        if (IndexOf(world) is not (int i and >= 0))
            return;
        if (_danger[i] != _dangerStamp || inSeconds < _dangerIn[i])
            _dangerIn[i] = inSeconds;
        _danger[i] = _dangerStamp;
    }

    /// <summary>
    /// Marks the cells a walker starting at <paramref name="source"/> could reach within
    /// <paramref name="maxSteps"/> steps, each dangerous from the moment it could get there.
    /// </summary>
    public void SpreadDanger(Vec2 source, GridMap map, MovableType movableType, float secondsPerStep, int maxSteps, bool jumps = false)
    {
        int start = IndexOf(source);
        if (start < 0)
            return;
        int head = 0;
        int tail = BeginAt(start);
        while (head < tail)
        {
            int cell = _queue[head++];
            // The first step is taken at once: a walker is never only at its own centre.
            MarkDanger(CentreOf(cell), Math.Max(0, _depth[cell] - 1) * secondsPerStep);
            if (_depth[cell] >= maxSteps)
                continue;
            Vec2 centre = CentreOf(cell);
            foreach (Vec2 direction in Steps)
            {
                tail = Reach(centre + direction, cell, map, movableType, tail);
                // A walker that steps two cells at once clears whatever lies between.
                if (jumps)
                    tail = Reach(centre + direction + direction, cell, map, movableType, tail);
            }
        }
    }

    private int Reach(Vec2 next, int from, GridMap map, MovableType movableType, int tail)
    {
        int n = IndexOf(next);
        if (n < 0 || _seen[n] == _seenStamp || !map.TileIsMovable(next, movableType))
            return tail;
        _seen[n] = _seenStamp;
        _depth[n] = _depth[from] + 1;
        _queue[tail] = n;
        return tail + 1;
    }

    /// <summary>Seconds until the cell of <paramref name="world"/> turns dangerous; infinity when it is not marked.</summary>
    public float DangerIn(Vec2 world) =>
        IndexOf(world) is int i and >= 0 && _danger[i] == _dangerStamp ? _dangerIn[i] : float.PositiveInfinity;

    public bool IsDanger(Vec2 world) => IndexOf(world) is int i and >= 0 && _danger[i] == _dangerStamp;

    private bool DangerousAt(int cell, int depth) =>
        _danger[cell] == _dangerStamp && _dangerIn[cell] <= (depth * SecondsPerStep) + DangerMargin;

    public bool IsGoal(Vec2 world) => IndexOf(world) is int i and >= 0 && _goal[i] == _goalStamp;

    public bool Covers(Vec2 world) => IndexOf(world) >= 0;

    /// <summary>
    /// The first unit step of a shortest way from the cell of <paramref name="from"/> to the nearest
    /// marked goal other than that cell, over cells the register opens to <paramref name="movableType"/>
    /// and, when <paramref name="avoidBlocked"/>, not marked blocked. False when no goal is reachable.
    /// </summary>
    public bool TryFirstStep(Vec2 from, GridMap map, MovableType movableType, bool avoidBlocked, out Vec2 step)
    {
        step = Vec2.Zero;
        int start = IndexOf(from);
        if (start < 0)
            return false;
        int head = 0;
        int tail = BeginAt(start);
        while (head < tail)
        {
            int cell = _queue[head++];
            if (cell != start && _goal[cell] == _goalStamp)
            {
                step = FirstStepToward(start, cell);
                return true;
            }
            Vec2 centre = CentreOf(cell);
            foreach (Vec2 direction in Steps)
            {
                Vec2 next = centre + direction;
                int n = IndexOf(next);
                if (n < 0 || _seen[n] == _seenStamp || (avoidBlocked && _blocked[n] == _blockStamp))
                    continue;
                if (AvoidDanger && DangerousAt(n, _depth[cell] + 1))
                    continue;
                if (!map.TileIsMovable(next, movableType))
                    continue;
                _seen[n] = _seenStamp;
                _parent[n] = cell;
                _depth[n] = _depth[cell] + 1;
                _queue[tail++] = n;
            }
        }
        return false;
    }

    // A new walk from one cell: nothing seen but it, and it alone in the queue.
    private int BeginAt(int start)
    {
        _seenStamp++;
        _seen[start] = _seenStamp;
        _parent[start] = -1;
        _depth[start] = 0;
        _queue[0] = start;
        return 1;
    }

    private Vec2 FirstStepToward(int start, int goal)
    {
        int cell = goal;
        while (_parent[cell] != start)
            cell = _parent[cell];
        return CentreOf(cell) - CentreOf(start);
    }

    // Centres are whole cells plus a half from the layer's origin, the same sums the register keys hold.
    private Vec2 CentreOf(int index) =>
        _origin + new Vec2(_min.X + (index % _width) + 0.5f, _min.Y + (index / _width) + 0.5f);

    private int IndexOf(Vec2 world)
    {
        Vec2 local = world - _origin;
        int x = (int)MathF.Floor(local.X) - _min.X;
        int y = (int)MathF.Floor(local.Y) - _min.Y;
        if ((uint)x >= (uint)_width || (uint)y >= (uint)_height)
            return -1;
        return y * _width + x;
    }
}
