namespace Runemaze.Platform;

/// <summary>
/// A sprite stretched over its rectangle, tinted; optionally nine-sliced by <see cref="sliceBorder"/>
/// (each sprite pixel of a border drawn as one canvas unit), or partly shown by
/// <see cref="fillMethod"/> and <see cref="fillAmount"/>. With no sprite the rectangle is filled
/// with the colour. Switch it off with <see cref="Component.Enabled"/>.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? sprite;

    public SliceBorder sliceBorder;

    public ImageFillMethod fillMethod;

    /// <summary>Fills from the opposite edge, or counter-clockwise for a radial fill.</summary>
    public bool fillReversed;

    /// <summary>The share shown, 0–1; used only with a <see cref="fillMethod"/>.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The sprite to draw: the owning selectable's sprite for its current state when it has one.</summary>
    public Sprite? DrawSprite => LookSource?.CurrentLook.sprite ?? sprite;

    /// <summary>
    /// The visible part of a horizontal or vertical fill: the rectangle in canvas units and the
    /// matching part of the sprite as 0–1 coordinates (bottom-left origin). Without a linear fill
    /// it is the whole rectangle and the whole sprite.
    /// </summary>
    public void GetLinearFill(out UiRect visible, out Vec2 spriteMin, out Vec2 spriteMax)
    {
        UiRect rect = Rectangle.Rect;
        spriteMin = Vec2.Zero;
        spriteMax = Vec2.One;
        if (fillMethod is ImageFillMethod.Horizontal)
        {
            spriteMin.X = fillReversed ? 1f - _fillAmount : 0f;
            spriteMax.X = fillReversed ? 1f : _fillAmount;
        }
        else if (fillMethod is ImageFillMethod.Vertical)
        {
            spriteMin.Y = fillReversed ? 1f - _fillAmount : 0f;
            spriteMax.Y = fillReversed ? 1f : _fillAmount;
        }
        visible = UiRect.FromMinMax(rect.PointAt(spriteMin), rect.PointAt(spriteMax));
    }

    /// <summary>For a radial fill: the slice's start (90° is twelve o'clock, angles counter-clockwise from three o'clock) and its signed sweep in degrees.</summary>
    public (float startDegrees, float sweepDegrees) RadialSlice => (90f, (fillReversed ? 360f : -360f) * _fillAmount);
}
