/*
 * Holds one pointer's PointerInfo beside its hover, press flag and handler references, which
 * ReleaseHandlers drops without calling them and Reset clears along with the rest.
 */
namespace Runemaze.Platform;

/// <summary>What the event system remembers of one pointer between frames.</summary>
internal sealed class PointerTrack
{
    public readonly PointerInfo info = new();
    public bool seen;
    public bool known;
    public bool pressed;
    public Entity? hovered;
    public IPointerUpHandler? upHandler;
    public IPointerClickHandler? clickHandler;
    public IDragHandler? dragHandler;

    /// <summary>
    /// Reuses the same info object under the new id; seen, Position and PressPosition keep their
    /// old values.
    /// </summary>
    public void Reset(int id)
    {
        info.PointerId = id;
        info.Delta = Vec2.Zero;
        info.IsPressed = false;
        info.Button = PointerButton.Left;
        info.PressCamera = null;
        known = false;
        pressed = false;
        hovered = null;
        ReleaseHandlers();
    }

    public void ReleaseHandlers()
    {
        upHandler = null;
        clickHandler = null;
        dragHandler = null;
    }
}
