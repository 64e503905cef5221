namespace Runemaze.Desktop;

/// <summary>
/// Where the window system last saw the mouse move, in window pixels. While a button is held the
/// window captures the mouse and the poll may keep answering the point of the press (it does on a
/// bare X server), so a drag reads its position from the motion events instead.
/// </summary>
internal sealed class DragPosition
{
    public bool Known { get; private set; }

    public int X { get; private set; }

    public int Y { get; private set; }

    public void Moved(int x, int y)
    {
        X = x;
        Y = y;
        Known = true;
    }
}
