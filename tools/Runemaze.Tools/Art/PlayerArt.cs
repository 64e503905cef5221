/*
 * Builds player.png with an idle and a walk animation. Each frame joins the one Upper grid, moved
 * up or down by a bob, with one of the three-row leg grids, and the outline is added last so that
 * it goes round the joined figure.
 */
using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Art;

// The hero faces right: brown hair, blue tunic, red cloak trailing behind.
public static class PlayerArt
{
    private static readonly Dictionary<char, Rgba> Colours = new()
    {
        ['h'] = Palette.Wood1, ['H'] = Palette.Wood2,
        ['s'] = Palette.Skin1, ['S'] = Palette.Skin2, ['k'] = Palette.Skin0, ['e'] = Palette.Ink,
        ['b'] = Palette.Blue1, ['B'] = Palette.Blue2, ['d'] = Palette.Blue0,
        ['l'] = Palette.Wood0, ['L'] = Palette.Gold2,
        ['c'] = Palette.Red1, ['C'] = Palette.Red2,
        ['p'] = Palette.Stone2, ['P'] = Palette.Stone3, ['o'] = Palette.Wood0, ['O'] = Palette.Wood1,
    };

    private static readonly string[] Upper =
    [
        "................",
        ".....hhhhhh.....",
        "....hHHHHHhh....",
        "...hHHhhhhhhh...",
        "...hhhhSSSSSh...",
        "...hhhSSeSSe....",
        "....hhsSSSSs....",
        ".....cCkkkk.....",
        "....cCbBBBbb....",
        "...ccCbBBBBbS...",
        "...ccdbBBBbbs...",
        "...cclLllll.....",
        "....cdbbbbbb....",
    ];

    private static readonly string[] Stride =
    [
        ".....pp..PP.....",
        "....pp....PP....",
        "...ooo.....OOO..",
    ];

    /// <summary>
    /// Same pixels as Stride with the light and dark letters exchanged, so the other leg leads.
    /// Change the two together.
    /// </summary>
    private static readonly string[] StrideOther =
    [
        ".....PP..pp.....",
        "....PP....pp....",
        "...OOO.....ooo..",
    ];

    private static readonly string[] Passing =
    [
        "......pPP.......",
        "......pPP.......",
        ".....oOOO.......",
    ];

    private static readonly string[] Standing =
    [
        ".....pp.PP......",
        ".....pp.PP......",
        "....ooo.OOO.....",
    ];

    /// <summary>
    /// Legs pass each other twice in a full walk cycle, so Passing comes after each stride, lifted
    /// by one pixel for the bounce.
    /// </summary>
    public static SpriteSheet Sheet() => new SpriteSheet("player.png")
        .Add("player.idle", 4, Frame(Standing, 0), Frame(Standing, 1))
        .Add("player.walk", 8, Frame(Stride, 0), Frame(Passing, -1), Frame(StrideOther, 0), Frame(Passing, -1));

    // bob > 0 squashes the body down a pixel, bob < 0 lifts it.
    private static PixelImage Frame(string[] legs, int bob)
    {
        var upper = TextArt.Parse(Colours, Upper);
        var image = new PixelImage(16, 16);
        image.Draw(upper, 0, bob);
        // The body has 13 rows, so the legs start at y = 13 and end at 15. With bob 1 the last
        // body row also lands on y = 13, and the legs, drawn later, lie over it. With bob -1 only
        // the clear top row leaves the image.
        image.Draw(TextArt.Parse(Colours, legs), 0, 13);
        return image.Outlined(Palette.Ink);
    }
}
