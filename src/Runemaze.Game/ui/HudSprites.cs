using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The HUD's pieces of the shared icon and interface sheets, taken by name from the sprite list.</summary>
public sealed record HudSprites(Sprite Heart, Sprite Coin, Sprite Crystal, Sprite BarBack, Sprite BarFill, Sprite Plate)
{
    // The bar's rounded ends stay crisp however long the bar is drawn.
    public static readonly SliceBorder BarBorder = SliceBorder.All(2);

    public static readonly SliceBorder PlateBorder = SliceBorder.All(8);

    public static HudSprites From(SpriteAtlas atlas) =>
        new(atlas["icon.heart"], atlas["icon.coin"], atlas["icon.crystal"], atlas["ui.bar.back"], atlas["ui.bar.fill"], atlas["ui.panel"]);
}
