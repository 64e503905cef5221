namespace Runemaze.Platform;

/// <summary>
/// The unit cells a ray passes through, in order, with the distance at which it enters each. A ray
/// through the exact corner of four cells goes on diagonally: touching a corner is not entering.
/// Crossings of a column and a row line closer than rounding can tell apart count as a corner, so
/// a ray and the same ray cast back pass a corner alike.
/// </summary>
internal struct GridWalk
{
    private readonly int _stepX;
    private readonly int _stepY;
    private readonly float _deltaX;
    private readonly float _deltaY;
    private readonly float _end;
    private int _x;
    private int _y;
    private float _nextX;
    private float _nextY;
    private float _enter;
    private bool _started;

    // Relative to the distance along the ray: the rounding of a few dozen steps across a level.
    private const float CornerTolerance = 1e-5f;

    /// <summary><paramref name="origin"/> in cell units, <paramref name="direction"/> of unit length; walks from <paramref name="start"/> to <paramref name="end"/> along the ray.</summary>
    public GridWalk(Vec2 origin, Vec2 direction, float start, float end)
    {
        Vec2 p = origin + direction * start;
        _x = FirstCell(p.X, direction.X);
        _y = FirstCell(p.Y, direction.Y);
        _stepX = Math.Sign(direction.X);
        _stepY = Math.Sign(direction.Y);
        _deltaX = _stepX != 0 ? MathF.Abs(1f / direction.X) : float.PositiveInfinity;
        _deltaY = _stepY != 0 ? MathF.Abs(1f / direction.Y) : float.PositiveInfinity;
        _nextX = _stepX != 0 ? ((_stepX > 0 ? _x + 1 : _x) - origin.X) / direction.X : float.PositiveInfinity;
        _nextY = _stepY != 0 ? ((_stepY > 0 ? _y + 1 : _y) - origin.Y) / direction.Y : float.PositiveInfinity;
        _enter = start;
        _end = end;
        _started = false;
    }

    // On a cell edge, a ray going down or left starts in the cell below or to the left.
    private static int FirstCell(float p, float direction)
    {
        int cell = (int)MathF.Floor(p);
        return direction < 0f && p == cell ? cell - 1 : cell;
    }

    public bool Next(out int x, out int y, out float enter)
    {
        if (_started)
        {
            float t = MathF.Min(_nextX, _nextY);
            float same = CornerTolerance * MathF.Max(1f, t);
            if (_nextX - t <= same)
            {
                _x += _stepX;
                _nextX += _deltaX;
            }
            if (_nextY - t <= same)
            {
                _y += _stepY;
                _nextY += _deltaY;
            }
            _enter = t;
        }
        _started = true;
        x = _x;
        y = _y;
        enter = _enter;
        return _enter <= _end;
    }
}
