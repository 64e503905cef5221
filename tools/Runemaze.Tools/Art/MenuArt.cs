/*
 * Builds menu.png, which holds one icon: the Gear grid is parsed with Colours, set into a slightly
 * larger image and outlined.
 */
using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Art;

// The HUD's pause button: a gear of worn stone with a gold hub.
public static class MenuArt
{
    private static readonly Dictionary<char, Rgba> Colours = new()
    {
        ['x'] = Palette.Stone3, ['X'] = Palette.Stone4, ['Z'] = Palette.Stone5, ['w'] = Palette.White,
        ['g'] = Palette.Gold1, ['G'] = Palette.Gold2,
    };

    private static readonly string[] Gear =
    [
        "......XZZX......",
        "......XZZX......",
        "..XX.XZZZZX.XX..",
        "..XZXZZZZZZXZX..",
        "...XZZZXXZZZX...",
        "...XZZxggxZZX...",
        "XXXZZxgGGgxZZXXX",
        "XZZZXgG..GgXZZZX",
        "XZZZXgG..GgXZZZX",
        "XXXZZxgGGgxZZXXX",
        "...XZZxggxZZX...",
        "...XZZZXXZZZX...",
        "..XZXZZZZZZXZX..",
        "..XX.XZZZZX.XX..",
        "......XZZX......",
        "......XZZX......",
    ];

    public static SpriteSheet Sheet() => new SpriteSheet("menu.png")
        .Add("icon.gear", 1, Icon(Gear));

    private static PixelImage Icon(string[] rows)
    {
        // The gear touches all four sides of its 16x16 grid, so the image is 18x18 and the art
        // starts at (1, 1). That leaves a clear pixel on each side for the outline, which would
        // have no room in a 16x16 image.
        var image = new PixelImage(18, 18);
        image.Draw(TextArt.Parse(Colours, rows), 1, 1);
        return image.Outlined(Palette.Ink);
    }
}
