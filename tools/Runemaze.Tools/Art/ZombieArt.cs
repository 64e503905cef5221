/*
 * Draws the zombie frames from character grids and gathers them into one named sprite sheet. Sheet
 * chooses a leg pose, a body bob and an arm drop for each frame, and Frame stacks the parts on a
 * 16x16 image. The upper body is shared by the frames, so the walk comes from the legs and these
 * small offsets.
 */
using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Art;

// A shambling corpse facing right with its arms held out; glowing red eyes.
public static class ZombieArt
{
    private static readonly Dictionary<char, Rgba> Colours = new()
    {
        ['z'] = Rgba.Hex(0x6f8a4a), ['Z'] = Rgba.Hex(0x9bb86a), ['y'] = Rgba.Hex(0xc6d98e),
        ['e'] = Palette.Red2, ['m'] = Palette.Ink,
        ['u'] = Palette.Purple1, ['U'] = Palette.Purple2, ['v'] = Palette.Purple0,
        ['p'] = Palette.Wood1, ['o'] = Palette.Wood0,
    };

    private static readonly string[] Upper =
    [
        "................",
        ".....zzzzz......",
        "....zZyyZZz.....",
        "....zZZZeZe.....",
        "....zZZZZZZ.....",
        ".....zZmmZ......",
        "....vuuuzZZZZZ..",
        "...vuUUuzzzzzZ..",
        "...vuUUuu.......",
        "...vuuUuv.......",
        "...vuvuuu.......",
    ];

    private static readonly string[][] Legs =
    [
        ["....pp..pp......", "....pp...pp.....", "...oo....oo....."],
        [".....pppp.......", ".....pp.pp......", ".....oo.oo......"],
        ["....pp..pp......", "...pp...pp......", "..oo.....oo....."],
        [".....pppp.......", ".....pp.pp......", "....oo..oo......"],
    ];

    public static SpriteSheet Sheet() => new SpriteSheet("zombie.png")
        .Add("zombie.idle", 2, Frame(Legs[1], 0, 0), Frame(Legs[1], 1, 1))
        .Add("zombie.walk", 5, Frame(Legs[0], 0, 0), Frame(Legs[1], 1, 0), Frame(Legs[2], 0, 1), Frame(Legs[3], 1, 0));

    private static PixelImage Frame(string[] legs, int bob, int armDrop)
    {
        var upper = TextArt.Parse(Colours, Upper);
        var image = new PixelImage(16, 16);
        image.Draw(upper, 0, bob);
        // The arm fills rows 6 and 7 of Upper, so a drop of 1 redraws it one row lower. The old
        // top row stays visible and the arm looks three rows thick.
        if (armDrop > 0)
            image.Draw(TextArt.Parse(Colours, "........zZZZZZ..", "........zzzzzZ.."), 0, 6 + bob + armDrop);
        // Legs start at row 11 whatever the bob, so the feet stay put. They go on after the body,
        // whose last row reaches row 11 when bob is 1.
        image.Draw(TextArt.Parse(Colours, legs), 0, 11);
        return image.Outlined(Palette.Ink);
    }
}
