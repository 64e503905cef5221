/*
 * Draws the rat sheet by putting a shared body over interchangeable legs. Frame parses the two
 * separately, so the body can bob or sniff while the feet stay on the ground, and outlines the
 * joined picture last so that one line runs round the whole animal.
 */
using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Art;

// A big grey dungeon rat facing right, pink ears, nose and tail.
public static class AnimalArt
{
    private static readonly Dictionary<char, Rgba> Colours = new()
    {
        ['f'] = Palette.Stone4, ['F'] = Palette.Stone5, ['d'] = Palette.Stone3,
        ['r'] = Palette.Red3, ['R'] = Palette.Red2, ['e'] = Palette.Ink, ['w'] = Palette.White,
    };

    private static readonly string[] Body =
    [
        "................",
        "................",
        "................",
        "................",
        "................",
        "..........ff....",
        ".........frRf...",
        "....FFFFFFfrf...",
        "...FFFFFFFFfff..",
        "..fFFFFFFFFfwef.",
        ".rfFFFFFFFFffffr",
        "r.ffFFFFFFffffff",
        "r.dffffffffffd..",
        ".r.dddddddddd...",
    ];

    /// <summary>
    /// Two rows each, to fill the 16-pixel frame below the 14 body rows. Poses 1 and 3 are the
    /// same: the legs pass under the body between the strides of 0 and 2.
    /// </summary>
    private static readonly string[][] Legs =
    [
        ["...ff....ff.....", "..rr....rr......"],
        ["....ff..ff......", "....rr..rr......"],
        [".....ff....ff...", ".....rr....rr..."],
        ["....ff..ff......", "....rr..rr......"],
    ];

    public static SpriteSheet Sheet() => new SpriteSheet("animal.png")
        .Add("animal.idle", 3, Frame(Legs[1], 0, false), Frame(Legs[1], 0, true))
        .Add("animal.walk", 10, Frame(Legs[0], 0, false), Frame(Legs[1], -1, false), Frame(Legs[2], 0, false), Frame(Legs[3], -1, false));

    private static PixelImage Frame(string[] legs, int bob, bool sniff)
    {
        // The array is copied because a sniff replaces a row, which would otherwise change the
        // later frames too.
        var body = (string[])Body.Clone();
        if (sniff)
            body[10] = ".rfFFFFFFFFfffff";
        var image = new PixelImage(16, 16);
        image.Draw(TextArt.Parse(Colours, body), 0, bob);
        image.Draw(TextArt.Parse(Colours, legs), 0, 14);
        return image.Outlined(Palette.Ink);
    }
}
