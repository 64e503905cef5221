/*
 * Draws two tiles from letter maps, each with its own table that gives a letter its palette
 * colour. The ledge fills its whole square, so it is parsed and used as it is; the hedge leaves
 * gaps marked '.', so it is drawn over a plain floor slab. TilesetBuilder places both in the
 * dungeon sheet.
 */
using Runemaze.Tools.Art;
using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Tiles;

// The ledge (a raised dry platform only the player may cross) and the low thorn hedge.
public static class BlockArt
{
    private static readonly Dictionary<char, Rgba> LedgeColours = new()
    {
        ['0'] = Palette.Ledge0, ['1'] = Palette.Ledge1, ['2'] = Palette.Ledge2, ['3'] = Palette.Ledge3, ['4'] = Palette.Ledge4,
        ['k'] = Palette.Ink,
    };

    /// <summary>
    /// The first eleven rows are the top, with a light left and a dark right edge; the last five,
    /// from 2 down to ink, are the front that makes it look raised.
    /// </summary>
    private static readonly string[] Ledge =
    [
        "k44444444444444k",
        "4333333333333332",
        "4332333333333232",
        "4333333323333332",
        "4333333333333332",
        "4333323333333332",
        "4333333333323332",
        "4333333333333332",
        "4323333333333332",
        "4333333333333332",
        "4333333233333332",
        "2222222222222222",
        "1111111111111111",
        "1101111110111111",
        "0000000000000000",
        "kkkkkkkkkkkkkkkk",
    ];

    private static readonly Dictionary<char, Rgba> HedgeColours = new()
    {
        ['0'] = Palette.Leaf0, ['1'] = Palette.Leaf1, ['2'] = Palette.Leaf2, ['3'] = Palette.Leaf3, ['t'] = Palette.Bone,
        ['k'] = Palette.Ink, ['r'] = Palette.Red1,
    };

    private static readonly string[] Hedge =
    [
        "................",
        "....t.....t.....",
        "..k111k.k111k...",
        ".k12321k12331k..",
        "k1232211233221kt",
        "k123r21122r321k.",
        "t122211112221k1k",
        "k11112222111121k",
        "k12221r233221r1k",
        "k12332122322111k",
        "k11221112211211k",
        "k01111101111110k",
        "k00110000100100k",
        ".k000000000000k.",
        "..kkkkkkkkkkkk..",
        "................",
    ];

    public static PixelImage LedgeTile() => TextArt.Parse(LedgeColours, Ledge);

    public static PixelImage HedgeTile()
    {
        // The slab goes down first: it has no gaps and would hide the hedge if drawn after it.
        var tile = FloorArt.Tile(FloorArt.Plain);
        tile.Draw(TextArt.Parse(HedgeColours, Hedge), 0, 0);
        return tile;
    }
}
