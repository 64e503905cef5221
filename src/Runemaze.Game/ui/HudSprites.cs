using Runemaze.Platform;

namespace Runemaze.Game;

// The HUD's pieces of the shared icon and interface sheets (see content/sprites/sprites.json).
public static class HudSprites
{
    public static readonly Sprite Heart = new("sprites/icons.png", 0, 48, 16, 16) { Name = "icon.heart" };
    public static readonly Sprite Coin = new("sprites/icons.png", 0, 80, 16, 16) { Name = "icon.coin" };
    public static readonly Sprite Crystal = new("sprites/icons.png", 0, 96, 16, 16) { Name = "icon.crystal" };
    public static readonly Sprite BarBack = new("sprites/ui.png", 0, 120, 16, 8) { Name = "ui.bar.back" };
    public static readonly Sprite BarFill = new("sprites/ui.png", 0, 128, 16, 8) { Name = "ui.bar.fill" };

    // The bar's rounded ends stay crisp however long the bar is drawn.
    public static readonly SliceBorder BarBorder = SliceBorder.All(2);
}
