namespace Runemaze.Platform;

/// <summary>
/// One pointer as a UI handler sees it; positions are in screen pixels with the origin at the
/// bottom-left. The event system keeps one per pointer and updates it, so a handler should copy
/// what it wants to keep.
/// </summary>
public sealed class PointerInfo
{
    /// <summary>0 for the mouse, 1 and up for touches.</summary>
    public int PointerId { get; set; }

    public Vec2 Position { get; set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vec2 Delta { get; set; }

    /// <summary>Where the current (or last) press began.</summary>
    public Vec2 PressPosition { get; set; }

    public PointerButton Button { get; set; }

    public bool IsPressed { get; set; }

    /// <summary>The camera the press was seen through: none, as canvases draw straight onto the screen.</summary>
    public Camera? PressCamera { get; set; }
}
