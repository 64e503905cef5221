namespace Runemaze.Platform;

/// <summary>
/// Where an interface element sits, relative to its parent rectangle (the nearest
/// <see cref="UiRectangle"/> above it, else its canvas). All values are in canvas units.
/// <para>
/// The anchors are two 0–1 points of the parent rectangle. When they coincide the element has a
/// fixed size, <see cref="sizeDelta"/>, and its <see cref="pivot"/> (0–1 of its own rectangle)
/// sits at the anchor point plus <see cref="anchoredPosition"/>. When they differ the element
/// stretches with the parent: its size is the distance between the anchor points plus
/// <see cref="sizeDelta"/>, and <see cref="anchoredPosition"/> moves its pivot from the point the
/// pivot takes between the two anchor points.
/// </para>
/// <para>
/// The same layout read as corners: <see cref="offsetMin"/> is the lower-left corner's distance
/// from the lower-left anchor point, <see cref="offsetMax"/> the upper-right corner's distance
/// from the upper-right anchor point. offsetMin = anchoredPosition − sizeDelta × pivot and
/// offsetMax = anchoredPosition + sizeDelta × (1 − pivot); setting one corner keeps the other.
/// Anchors (0, 0)–(1, 1) with both offsets zero fill the parent.
/// </para>
/// <para>
/// Local coordinates are canvas units measured from the element's pivot. A canvas draws over the
/// screen without a camera, so "world" space for interface elements is screen pixels (origin at
/// the bottom-left) and the entity's own position is not used for layout. An element on the
/// canvas's entity always spans the whole canvas.
/// </para>
/// </summary>
public sealed class UiRectangle : Component
{
    public Vec2 anchorMin = new(0.5f, 0.5f);
    public Vec2 anchorMax = new(0.5f, 0.5f);
    public Vec2 pivot = new(0.5f, 0.5f);
    public Vec2 anchoredPosition;
    public Vec2 sizeDelta = new(100f, 100f);

    public Vec2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            Vec2 max = offsetMax;
            sizeDelta = max - value;
            anchoredPosition = value + sizeDelta * pivot;
        }
    }

    public Vec2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vec2.One - pivot);
        set
        {
            Vec2 min = offsetMin;
            sizeDelta = value - min;
            anchoredPosition = min + sizeDelta * pivot;
        }
    }

    /// <summary>The canvas this element belongs to, or none for an element outside every canvas (laid out on the screen at scale 1).</summary>
    public Canvas? Canvas => Canvas.Of(Entity);

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale => Canvas?.Scale ?? 1f;

    /// <summary>The rectangle the anchors refer to, in canvas units.</summary>
    public UiRect ParentRect
    {
        get
        {
            for (Entity? e = Entity.Parent; e is not null; e = e.Parent)
            {
                if (e.GetComponent<UiRectangle>() is { } parent)
                    return parent.Rect;
                if (e.GetComponent<Canvas>() is { } canvas)
                    return canvas.Rect;
            }
            return new UiRect(0f, 0f, World.Screen.Width, World.Screen.Height);
        }
    }

    /// <summary>The element's rectangle in canvas units.</summary>
    public UiRect Rect
    {
        get
        {
            if (GetComponent<Canvas>() is { } canvas)
                return canvas.Rect;
            UiRect parent = ParentRect;
            Vec2 lowAnchor = parent.PointAt(anchorMin);
            Vec2 highAnchor = parent.PointAt(anchorMax);
            Vec2 size = highAnchor - lowAnchor + sizeDelta;
            Vec2 pivotAt = Vec2.Lerp(lowAnchor, highAnchor, pivot) + anchoredPosition;
            return new UiRect(pivotAt.X - size.X * pivot.X, pivotAt.Y - size.Y * pivot.Y, size.X, size.Y);
        }
    }

    /// <summary>The element's rectangle in screen pixels.</summary>
    public PixelRect ScreenRect => Rect.Scaled(Scale);

    public float Width => Rect.Width;

    public float Height => Rect.Height;

    /// <summary>The pivot's place on the canvas.</summary>
    public Vec2 CanvasPivot
    {
        get
        {
            UiRect rect = Rect;
            return rect.Min + rect.Size * pivot;
        }
    }

    /// <summary>The pivot's place on the screen. Setting it moves <see cref="anchoredPosition"/> so the pivot lands there.</summary>
    public Vec2 ScreenPosition
    {
        get => CanvasPivot * Scale;
        set => anchoredPosition += value / Scale - CanvasPivot;
    }

    /// <summary>
    /// Converts a screen point (pixels, bottom-left origin) into this element's local coordinates.
    /// Canvases draw without a camera, so <paramref name="camera"/> is accepted and ignored; the
    /// conversion always succeeds.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vec2 screen, Camera? camera, out Vec2 local)
    {
        _ = camera;
        local = screen / Scale - CanvasPivot;
        return true;
    }

    public Vec2 LocalToScreenPoint(Vec2 local) => (CanvasPivot + local) * Scale;

    public Vec2 LocalToCanvasPoint(Vec2 local) => CanvasPivot + local;

    public bool ContainsScreenPoint(Vec2 screen) => Rect.Contains(screen / Scale);

    /// <summary>
    /// Anchors to one point of the parent (0..1 on each axis) and hangs the element from its own
    /// <paramref name="pivot"/> there, moved by <paramref name="position"/>. A pivot equal to the anchor
    /// keeps the element inside a corner or edge it is pinned to; a pivot of (0.5, 0.5) centres it on the point.
    /// </summary>
    public void Place(Vec2 anchor, Vec2 pivot, Vec2 position, Vec2 size)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        this.pivot = pivot;
        anchoredPosition = position;
        sizeDelta = size;
    }

    /// <summary>Anchors to the parent's corners with no offsets, so the element fills its parent.</summary>
    public void StretchToParent()
    {
        anchorMin = Vec2.Zero;
        anchorMax = Vec2.One;
        anchoredPosition = Vec2.Zero;
        sizeDelta = Vec2.Zero;
    }
}
