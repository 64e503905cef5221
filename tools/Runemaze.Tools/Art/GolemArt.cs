/*
 * Draws the golem sheet from a fixed body, one arm used twice and a lava splash. Frame places
 * these parts on a 32 by 32 image, and its arguments set the arm height, brighter cracks and the
 * splash. The outline comes last, so that it follows the joined shape and not each part.
 */
using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Art;

// The boss: a 2x2-cell stone golem with molten cracks; it raises and slams its fists to call the lava.
public static class GolemArt
{
    private static readonly Dictionary<char, Rgba> Colours = new()
    {
        ['a'] = Palette.Stone2, ['A'] = Palette.Stone3, ['B'] = Palette.Stone4, ['d'] = Palette.Stone1,
        ['l'] = Palette.Lava2, ['L'] = Palette.Lava3, ['Y'] = Palette.Lava4,
    };

    private static readonly string[] Body =
    [
        "............AAAAAAA.............",
        "..........AABBBBBAAAd...........",
        ".........AABBAAAAAAAd...........",
        ".........ABAAYYAAYYAd...........",
        ".........AAAALYAALYAd...........",
        ".........aAAAAAAAAAad...........",
        "..........aallllllad............",
        "...........aaaaaaad.............",
        ".......AAAAABBBBBAAAAAd.........",
        "......AABBBBAAAAAAAAAAAd........",
        "......ABBAAAAAlAAAAAAAAd........",
        "......ABAAAAAlLlAAAAAAad........",
        "......AAAAAAlLYLlAAAAAad........",
        "......aAAAAAAlLlAAAAAaad........",
        ".......aAAAAAAlAAAAAaad.........",
        ".......aaAAAAAAAAAAaaad.........",
        "........aaaaaaaaaaaaad..........",
        "........AAAAd....AAAAd..........",
        ".......AABAAd....ABAAAd.........",
        ".......ABAAAd....AAAAAd.........",
        ".......AAlAAd....AAlAAd.........",
        ".......aAAAad....aAAAad.........",
        "......AAAAAAd...AAAAAAd.........",
        "......aaaaaad...aaaaaad.........",
    ];

    private static readonly string[] Arm =
    [
        ".AAAA.",
        "ABBAAd",
        "ABAAAd",
        "AAAAAd",
        "AAlAAd",
        "aAAAad",
        ".aAAd.",
        "AAAAAd",
        "ABLAAd",
        "ABAlAd",
        "aAAAad",
        ".aaad.",
    ];

    private static readonly string[] Splash =
    [
        "..Y.....................Y.....",
        ".LlY...................YlL....",
        "lLLll.................llLLl...",
    ];

    /// <summary>
    /// Smaller arm values are higher. The attack raises the fists from 4 to 0, slams them down to
    /// 11 with the splash, then eases back to 9 with the cracks cooled, close to the idle pose at
    /// 8.
    /// </summary>
    public static SpriteSheet Sheet() => new SpriteSheet("golem.png")
        .Add("golem.idle", 2, Frame(8, false, false), Frame(9, true, false))
        .Add("golem.attack", 8, Frame(4, true, false), Frame(0, true, false), Frame(11, true, true), Frame(9, false, false));

    private static PixelImage Frame(int armY, bool hot, bool slam)
    {
        // Hot frames move 'l' and 'L' up one lava shade each, in a copy so that the shared table
        // keeps its cool colours for the other frames.
        var colours = hot ? new Dictionary<char, Rgba>(Colours) { ['L'] = Palette.Lava4, ['l'] = Palette.Lava3 } : Colours;
        var arm = TextArt.Parse(colours, Arm);
        var image = new PixelImage(32, 32);
        image.Draw(TextArt.Parse(colours, Body), 1, 5);
        // The arm is 6 wide, so it covers columns 2 to 7 and its mirror image 24 to 29, two pixels
        // in from either side. The 5 added to armY is the body's own offset, which keeps arm
        // heights relative to the body.
        image.Draw(arm, 2, armY + 5);
        image.Draw(arm.FlippedH(), 24, armY + 5);
        // At the slam the 12-row arm covers rows 16 to 27, so the fists end right above the
        // splash, which fills rows 28 to 30.
        if (slam)
            image.Draw(TextArt.Parse(colours, Splash), 1, 28);
        return image.Outlined(Palette.Ink);
    }
}
