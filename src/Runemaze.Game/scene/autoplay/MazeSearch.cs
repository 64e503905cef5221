using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Breadth-first search over the cells of one tile layer, stepping only where the grid map's register
/// lets a mover stand. Goals and blocked cells are marked before each search. Buffers are keyed by
/// cell index over the layer's rectangle and reused, growing only for a larger level; stamps stand
/// in for clearing them, so a search allocates nothing.
/// </summary>
internal sealed class MazeSearch
{
    private static readonly Vec2[] Steps = [new(0f, 1f), new(1f, 0f), new(0f, -1f), new(-1f, 0f)];

    private int[] _seen = [];
    private int[] _goal = [];
    private int[] _blocked = [];
    private int[] _parent = [];
    private int[] _queue = [];
    private int _seenStamp;
    private int _goalStamp;
    private int _blockStamp;
    private TileLayer? _layer;
    private Vec2 _origin;
    private CellPos _min;
    private int _width;
    private int _height;

    public TileLayer? Layer => _layer;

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
            _parent = new int[cells];
            _queue = new int[cells];
            _seenStamp = _goalStamp = _blockStamp = 0;
        }
        ClearGoals();
        ClearBlocks();
    }

    public void ClearGoals() => _goalStamp++;

    public void ClearBlocks() => _blockStamp++;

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
        _seenStamp++;
        _seen[start] = _seenStamp;
        _parent[start] = -1;
        int head = 0;
        int tail = 0;
        _queue[tail++] = start;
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
                // Enemies are not avoided yet: a cell they make dangerous would be refused here.
                if (!map.TileIsMovable(next, movableType))
                    continue;
                _seen[n] = _seenStamp;
                _parent[n] = cell;
                _queue[tail++] = n;
            }
        }
        return false;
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
