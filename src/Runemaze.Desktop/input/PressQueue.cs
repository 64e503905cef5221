namespace Runemaze.Desktop;

/// <summary>
/// The left mouse button as the window system reports it, one change at a time. The mouse is read
/// once a frame, so a press and release that both come between two frames (a tap on a touchpad)
/// would never be seen; here each frame takes the next change that is waiting, so such a tap reads
/// as pressed for one frame and released the next.
/// </summary>
internal sealed class PressQueue
{
    // More changes than this between two frames are a burst no button needs in full; the newest are dropped.
    private const int Capacity = 16;
    private readonly bool[] _changes = new bool[Capacity];
    private int _start;
    private int _count;

    /// <summary>The state the last frame was given.</summary>
    public bool Pressed { get; private set; }

    public void Add(bool pressed)
    {
        if (_count == Capacity)
            return;
        _changes[(_start + _count) % Capacity] = pressed;
        _count++;
    }

    /// <summary>
    /// The button for this frame: the first waiting change that differs from the last frame's state,
    /// or, with none, the state the poll sees now (which also corrects any change the events missed).
    /// </summary>
    public bool Next(bool polled)
    {
        while (_count > 0)
        {
            bool change = _changes[_start];
            _start = (_start + 1) % Capacity;
            _count--;
            if (change != Pressed)
            {
                Pressed = change;
                return Pressed;
            }
        }
        Pressed = polled;
        return Pressed;
    }

    public void Clear()
    {
        _count = 0;
        Pressed = false;
    }
}
