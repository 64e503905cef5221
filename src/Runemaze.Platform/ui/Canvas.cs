namespace Runemaze.Platform;

/// <summary>
/// The root of a tree of interface elements, laid out at <see cref="referenceResolution"/> canvas
/// units and drawn over the whole screen. The scale is the smaller of the two screen-to-reference
/// ratios, so the reference rectangle always fits: a wider screen gives the canvas extra width, a
/// taller one extra height, and elements anchored to the edges follow them. The canvas covers the
/// screen with its origin at the screen's bottom-left corner; there is no camera in between.
/// Canvases draw in <see cref="sortingOrder"/> (higher over lower, equal in creation order); a
/// canvas inside another one's tree is part of that tree and its own order is not used.
/// </summary>
public sealed class Canvas : Component
{
    public Vec2 referenceResolution = new(1280f, 720f);

    public int sortingOrder;

    /// <summary>Rounds the scale down to a whole number (when it is at least 1) so pixel art stays crisp.</summary>
    public bool integerScale;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale
    {
        get
        {
            ScreenInfo screen = World.Screen;
            float ratio = MathF.Min(screen.Width / referenceResolution.X, screen.Height / referenceResolution.Y);
            if (!float.IsFinite(ratio) || ratio <= 0f)
                return 1f;
            return integerScale && ratio >= 1f ? MathF.Floor(ratio) : ratio;
        }
    }

    /// <summary>The whole screen in canvas units.</summary>
    public UiRect Rect
    {
        get
        {
            float scale = Scale;
            return new UiRect(0f, 0f, World.Screen.Width / scale, World.Screen.Height / scale);
        }
    }

    /// <summary>The canvas's own rectangle, which spans the whole canvas whatever its anchors say.</summary>
    public UiRectangle Rectangle => GetComponent<UiRectangle>() ?? Entity.AddComponent<UiRectangle>();

    public Vec2 ScreenToCanvas(Vec2 screen) => screen / Scale;

    public Vec2 CanvasToScreen(Vec2 canvas) => canvas * Scale;

    /// <summary>The canvas that lays out <paramref name="entity"/>: its own or the nearest one above it.</summary>
    public static Canvas? Of(Entity entity) => entity.GetComponentInParent<Canvas>();
}
