/*
 * Turns character grids into the coin and crystal sprite sheets. Each grid is parsed against its
 * own colour table, then Framed puts the picture on a 16 x 16 canvas and inks the outline last.
 * The coin has three drawings and mirrors one for its fourth frame, while the crystal has a single
 * drawing and gets its other frames from stars painted on copies. GameIconArt draws the unframed
 * crystal too, so a change to that grid also changes the icon.
 */
using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Art;

// Coins spin, crystals sparkle; both sit in the middle of a cell.
public static class PickupArt
{
    /// <summary>
    /// A grid character with no entry here makes TextArt.Parse throw, apart from '.' and ' ', which
    /// stay clear.
    /// </summary>
    private static readonly Dictionary<char, Rgba> Gold = new()
    {
        ['o'] = Palette.Gold1, ['O'] = Palette.Gold0, ['y'] = Palette.Gold2, ['Y'] = Palette.Gold3, ['W'] = Palette.White,
    };

    private static readonly Dictionary<char, Rgba> Gem = new()
    {
        ['d'] = Palette.Crystal0, ['b'] = Palette.Crystal1, ['c'] = Palette.Crystal2, ['C'] = Palette.Crystal3, ['W'] = Palette.White,
    };

    /// <summary>
    /// Each frame has 13 rows with the coin in rows 3 to 12; the canvas in Framed adds three clear
    /// rows below to match the three above.
    /// </summary>
    private static readonly string[][] CoinFrames =
    [
        [
            "................", "................", "................",
            "......oooo......", "....ooyyyyoo....", "....oyYYyyyo....", "...oyYyooyyyo...", "...oyYyoyyyyO...",
            "...oyyyoyyyyO...", "...oyyyooyyyO...", "....oyyyyyyO....", "....OOyyyyOO....", "......OOOO......",
        ],
        [
            "................", "................", "................",
            ".......ooo......", "......oyyyo.....", "......yYyyo.....", ".....oYyoyyo....", ".....oYyoyyO....",
            ".....oyyoyyO....", ".....oyyoyyO....", "......yyyyO.....", "......OyyyO.....", ".......OOO......",
        ],
        [
            "................", "................", "................",
            ".......oo.......", ".......yo.......", ".......Yo.......", ".......Yo.......", ".......Yo.......",
            ".......yO.......", ".......yO.......", ".......yO.......", ".......yO.......", ".......OO.......",
        ],
    ];

    private static readonly string[] Crystal =
    [
        "................",
        "................",
        ".......c........",
        "......cCc.......",
        "......cCbc......",
        ".....cCCbc......",
        ".....cCCbbc.c...",
        ".....cCCbbccCc..",
        "..c..cCCbbccCb..",
        ".cCc.cCCbbccbb..",
        ".cCb.cCCbbc.bb..",
        ".cbb.bcCbbc.bd..",
        "..bd.bbcbbd.d...",
        "...d..bbbdd.....",
        "........d.......",
    ];

    public static SpriteSheet CoinSheet()
    {
        var frames = CoinFrames.Select(f => Framed(TextArt.Parse(Gold, f))).ToList();
        // The half-turned frame comes back mirrored after the edge-on one, so the loop leads round
        // to the full face.
        return new SpriteSheet("coin.png").Add("coin.spin", 8, frames[0], frames[1], frames[2], frames[1].FlippedH());
    }

    /// <summary>The crystal as drawn, before its frame and outline.</summary>
    public static PixelImage CrystalArt() => TextArt.Parse(Gem, Crystal);

    public static SpriteSheet CrystalSheet()
    {
        var gem = CrystalArt();
        return new SpriteSheet("crystal.png").Add(
            "crystal.sparkle", 6,
            Framed(gem),
            Framed(Sparkled(gem, 6, 3, false)),
            Framed(Sparkled(gem, 7, 4, true)),
            Framed(Sparkled(gem, 12, 7, false)));
    }

    /// <summary>
    /// Paints a plus-shaped star on a copy, because the caller reuses the gem for its other frames.
    /// The arms reach one pixel, or two when big, and must stay inside the 16 x 15 art: at (7, 4)
    /// the big star spans x 5 to 9 and y 2 to 6.
    /// </summary>
    private static PixelImage Sparkled(PixelImage gem, int x, int y, bool big)
    {
        var copy = gem.Clone();
        var white = Palette.White;
        copy[x, y] = white;
        copy[x - 1, y] = Palette.Crystal3;
        copy[x + 1, y] = Palette.Crystal3;
        copy[x, y - 1] = Palette.Crystal3;
        copy[x, y + 1] = Palette.Crystal3;
        if (big)
        {
            copy[x - 2, y] = white;
            copy[x + 2, y] = white;
            copy[x, y - 2] = white;
            copy[x, y + 2] = white;
        }
        return copy;
    }

    private static PixelImage Framed(PixelImage art)
    {
        var image = new PixelImage(16, 16);
        image.Draw(art, 0, 0);
        return image.Outlined(Palette.Ink);
    }
}
