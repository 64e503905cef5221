using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The one look of every panel drawn on the HUD's canvas (dialogs, the store, the end panels, the
/// ending) and the figures the screens of content/ui copy in their style sheets: the sliced stone frame,
/// a gold title set apart from a light body, and the band of the screen the HUD leaves free. In canvas
/// units of the 1280 x 720 layout.
/// </summary>
public static class PanelStyle
{
    public const string FrameSprite = "ui.panel";
    public const int FrameBorder = 8;

    /// <summary>The HUD's top row (counters, countdown) ends this far below the top edge, with a gap.</summary>
    public const float TopClearance = 68f;

    /// <summary>The ability bar rises this far above the bottom edge, with a gap.</summary>
    public const float BottomClearance = 108f;

    /// <summary>How tall a panel may be at 1280 x 720 and stay clear of the HUD.</summary>
    public const float AreaHeight = 720f - TopClearance - BottomClearance;

    public const float Padding = 24f;
    public const float TitleHeight = 40f;

    /// <summary>Between the title and the body: the title stands apart.</summary>
    public const float TitleGap = 20f;

    public const int TitleScale = 3;
    public const int BodyScale = 2;

    public static readonly Rgba TitleColour = new(1f, 0.86f, 0.45f);
    public static readonly Rgba BodyColour = new(0.95f, 0.92f, 0.86f);
    public static readonly Rgba ValueColour = Rgba.White;
    public static readonly Rgba Backdrop = new(0.03f, 0.02f, 0.05f, 0.6f);
    public static readonly Vec2 ButtonSize = new(220f, 64f);

    /// <summary>The middle of the band the HUD leaves free, from the middle of the screen (y up).</summary>
    public static readonly Vec2 AreaCentre = new(0f, (BottomClearance - TopClearance) / 2f);

    /// <summary>Gives <paramref name="entity"/> the sliced frame of a panel.</summary>
    public static Image Frame(Entity entity, SpriteAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(entity);
        ArgumentNullException.ThrowIfNull(atlas);
        Image frame = entity.AddComponent<Image>();
        frame.sprite = atlas[FrameSprite];
        frame.sliceBorder = SliceBorder.All(FrameBorder);
        return frame;
    }
}
