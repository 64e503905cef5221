namespace Runemaze.Platform;

/// <summary>
/// Something the host draws inside its entity's <see cref="UiRectangle"/>: drawn while it is active
/// and enabled, and hit by pointers when <see cref="raycastTarget"/> is set (a fully transparent
/// graphic still catches pointers, which makes invisible touch areas and blockers).
/// </summary>
public abstract class Graphic : Component
{
    private UiRectangle? _rectangle;

    public Rgba color = Rgba.White;

    public bool raycastTarget = true;

    /// <summary>The selectable whose state look this graphic shows, if any.</summary>
    internal Selectable? lookSource;

    public UiRectangle Rectangle
    {
        get
        {
            if (_rectangle.IsGone())
                _rectangle = GetComponent<UiRectangle>() ?? Entity.AddComponent<UiRectangle>();
            return _rectangle;
        }
    }

    /// <summary>
    /// The selectable whose look this graphic shows: the one that named it as its target, else one
    /// on the same entity without a target of its own (whichever of the two was added first).
    /// </summary>
    internal Selectable? LookSource
    {
        get
        {
            if (lookSource.Exists())
                return lookSource;
            if (GetComponent<Selectable>() is { } own && (own.targetGraphic is null || own.targetGraphic == this))
            {
                own.targetGraphic = this;
                lookSource = own;
            }
            return lookSource;
        }
    }

    /// <summary>The colour to draw with: <see cref="color"/> times the tint of the owning selectable's current state.</summary>
    public Rgba DrawColor
    {
        get
        {
            if (LookSource is not { } source)
                return color;
            Rgba tint = source.CurrentLook.tint;
            return new Rgba(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * tint.A);
        }
    }
}
