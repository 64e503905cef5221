/*
 * Builds icons.png, a sheet of single-frame icons. Each grid of letters goes through Icon, which
 * parses it with Colours, sets it into a 16x16 image and outlines it in Ink. The coin and crystal
 * are cut from the sheets that PickupArt builds, so a change to those sprites changes their icons
 * too. Nothing is cached: Sheet draws the whole set anew on each call.
 */
using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Art;

// Ability icons, the hearts that count lives, and the mark over a chasing enemy.
public static class IconArt
{
    /// <summary>
    /// Letters are case-sensitive and belong to this class alone: 'x' is Stone1 here but Stone3 in
    /// MenuArt. A grid letter with no entry here makes TextArt.Parse throw, and Sheet fails with
    /// it.
    /// </summary>
    private static readonly Dictionary<char, Rgba> Colours = new()
    {
        ['t'] = Palette.Wood1, ['T'] = Palette.Wood2, ['k'] = Palette.Wood0, ['s'] = Palette.Blue3, ['S'] = Palette.White,
        ['g'] = Palette.Gold1, ['G'] = Palette.Gold2, ['Y'] = Palette.Gold3,
        ['p'] = Palette.Purple0, ['P'] = Palette.Purple1, ['q'] = Palette.Purple2, ['c'] = Palette.Crystal2, ['C'] = Palette.Crystal3,
        ['r'] = Palette.Red1, ['R'] = Palette.Red2, ['h'] = Palette.Red3, ['w'] = Palette.White, ['d'] = Palette.Red0,
        ['x'] = Palette.Stone1, ['X'] = Palette.Stone2, ['Z'] = Palette.Stone3,
    };

    private static readonly string[] Boots =
    [
        "................",
        "................",
        "......tTTTt.....",
        "......tTTTt.....",
        "..ss..tTTTt.....",
        ".SSSS.tTTTt.....",
        "..sss.tGGGt.....",
        ".SS...tTTTt.....",
        "......tTTTTt....",
        "..sss.tTTTTTTt..",
        "......tTTTTTTTt.",
        "......kkkkkkkkk.",
        "................",
    ];

    private static readonly string[] Coat =
    [
        "................",
        "......PPPP......",
        ".....PqqqqP.....",
        "....PqPppPqP....",
        "....PqpppppP....",
        "...PqqPppPqqP...",
        "...PqPPGGPPqP...",
        "..PqqPPPPPPqqP..",
        "..PqPPPGGPPPqP..",
        "..PqPPPPPPPPqP..",
        ".PqqPPPPPPPPqqP.",
        ".PqPPPPPPPPPPqP.",
        ".PPpPpPPpPPpPPP.",
        "..p..p..p..p....",
    ];

    private static readonly string[] Hourglass =
    [
        "................",
        "..GGGGGGGGGGGG..",
        "..gggggggggggg..",
        "...gCCCCCCCCg...",
        "...gcYYYYYYcg...",
        "....gcYYYYcg....",
        ".....gcYYcg.....",
        "......gYYg......",
        ".....gcYccg.....",
        "....gcccYccg....",
        "...gcccYYYccg...",
        "...gcYYYYYYcg...",
        "..GGGGGGGGGGGG..",
        "..gggggggggggg..",
    ];

    private static readonly string[] Heart =
    [
        "................",
        "................",
        "...RRR....RRR...",
        "..RhwRR..RRRRR..",
        ".RhwRRRRRRRRRRr.",
        ".RhRRRRRRRRRRRr.",
        ".RRRRRRRRRRRRRr.",
        "..RRRRRRRRRRRr..",
        "...RRRRRRRRRr...",
        "....RRRRRRRr....",
        ".....RRRRrr.....",
        "......RRrr......",
        ".......rr.......",
    ];

    /// <summary>
    /// Covers exactly the same pixels as Heart, in greys instead of reds, so swapping one for the
    /// other changes the colours but not the shape. Edit the silhouettes of both together.
    /// </summary>
    private static readonly string[] HeartEmpty =
    [
        "................",
        "................",
        "...XXX....XXX...",
        "..XZZXX..XXXXX..",
        ".XZxxxxXXxxxxXx.",
        ".XxxxxxxxxxxxXx.",
        ".XxxxxxxxxxxxXx.",
        "..XxxxxxxxxxXx..",
        "...XxxxxxxxXx...",
        "....XxxxxxXx....",
        ".....XxxxXx.....",
        "......XXxx......",
        ".......xx.......",
    ];

    // Shown above a chasing enemy: a shape that reads without telling red from green.
    private static readonly string[] Alert =
    [
        "................",
        "......SSSS......",
        ".....SSddSS.....",
        ".....SSddSS.....",
        ".....SSddSS.....",
        ".....SSddSS.....",
        ".....SSddSS.....",
        ".....SSSSSS.....",
        ".....SSddSS.....",
        "......SSSS......",
        ".......SS.......",
    ];

    /// <summary>
    /// The two pickups already carry an outline from their own class, so they skip Icon. Cropping
    /// the top-left 16x16 takes frame 0 of the first strip: the coin seen face on and the crystal
    /// without a sparkle.
    /// </summary>
    public static SpriteSheet Sheet() => new SpriteSheet("icons.png")
        .Add("icon.boots", 1, Icon(Boots))
        .Add("icon.coat", 1, Icon(Coat))
        .Add("icon.hourglass", 1, Icon(Hourglass))
        .Add("icon.heart", 1, Icon(Heart))
        .Add("icon.heartEmpty", 1, Icon(HeartEmpty))
        .Add("icon.alert", 1, Icon(Alert))
        .Add("icon.coin", 1, PickupArt.CoinSheet().Compose().Cropped(0, 0, 16, 16))
        .Add("icon.crystal", 1, PickupArt.CrystalSheet().Compose().Cropped(0, 0, 16, 16));

    private static PixelImage Icon(string[] rows)
    {
        var image = new PixelImage(16, 16);
        // Starting one row down keeps row 0 clear. The tallest grids have 14 rows and fill y 1 to
        // 14, which leaves row 15 clear as well; a grid of 16 rows would run one row past the
        // bottom.
        image.Draw(TextArt.Parse(Colours, rows), 0, 1);
        return image.Outlined(Palette.Ink);
    }
}
