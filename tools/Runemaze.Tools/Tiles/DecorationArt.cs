/*
 * Builds decorated floor tiles by handing FloorArt.Decorated a slab and sixteen rows of overlay
 * letters. The letters are looked up in FloorArt.Colours, so a new colour needs an entry there
 * first. TilesetBuilder puts Cracked and Mossy at ids 6 and 7 and the others at 26 to 31, in the
 * order they stand here.
 */
using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Tiles;

// Walkable floor details laid over the slabs.
public static class DecorationArt
{
    /// <summary>
    /// The crack uses e and c, the letters of the slab's own shaded edges, so it looks cut into the
    /// stone.
    /// </summary>
    public static PixelImage Cracked() => FloorArt.Decorated(FloorArt.Plain,
        "................", "................", "........e.......", ".......ec.......", "......ec........",
        "......e.........", ".....ece........", "....ec..e.......", "...e.....ec.....", "..e.......e.....",
        "..........ec....", "...........e....", "................", "................", "................", "................");

    public static PixelImage Mossy() => FloorArt.Decorated(FloorArt.Split,
        ".mm.............", "mMMm............", "mMnMm...........", ".mMm............", "..m.............",
        "................", "..........m.....", ".........mMm....", "........mMnMm...", ".........mMMm...",
        "..........mm....", "................", ".m..............", "mMm.............", ".m..............", "................");

    public static PixelImage Bones() => FloorArt.Decorated(FloorArt.Plain,
        "................", "................", "................", "...ww...........", "...wWw..........",
        "....wWw.........", ".....wWw...WWW..", "......wWw.WwwwW.", ".......ww.WwkwW.", "..........WwwwW.",
        "...........WkW..", "................", "....wwwww.......", "...wW...Ww......", "................", "................");

    /// <summary>
    /// A filled disc, three pixels clear of each side, in the floor's own d and D shades, so it
    /// reads as light on the slab and not as an object.
    /// </summary>
    public static PixelImage TorchLit() => FloorArt.Decorated(FloorArt.Plain,
        "................", "................", "................", "......dddd......", ".....dDDDDd.....",
        "....dDDDDDDd....", "...dDDDDDDDDd...", "...dDDDDDDDDd...", "...dDDDDDDDDd...", "...dDDDDDDDDd...",
        "....dDDDDDDd....", ".....dDDDDd.....", "......dddd......", "................", "................", "................");

    public static PixelImage RuneFloor() => FloorArt.Decorated(FloorArt.Plain,
        "................", "................", ".....rrrrrr.....", "....r......r....", "...r..R..R..r...",
        "..r...RRRR...r..", "..r..R.RR.R..r..", "..r....RR....r..", "..r...R..R...r..", "..r..R....R..r..",
        "...r........r...", "....r......r....", ".....rrrrrr.....", "................", "................", "................");

    /// <summary>
    /// The middle stone lies across the point where Quartered's seams meet, at rows and columns 7
    /// and 8.
    /// </summary>
    public static PixelImage Rubble() => FloorArt.Decorated(FloorArt.Quartered,
        "................", "................", "..sS............", "..ss......S.....", "..........ss....",
        "................", ".....sSS........", "....sSTSs.......", "....ssSSs.......", "................",
        "...........sS...", "..........sSSs..", "..S.......ssss..", "..s.............", "................", "................");

    /// <summary>
    /// The larger pool spans the seam between Split's halves at rows 7 and 8; its single T is a
    /// glint taken from the stone colours.
    /// </summary>
    public static PixelImage Puddle() => FloorArt.Decorated(FloorArt.Split,
        "................", "................", "................", "................", ".....qqqq.......",
        "...qqQQQQqq.....", "..qQQTQQQQQq....", "..qQQQQQQQQq....", "...qqQQQQQqq....", ".....qqqqq......",
        "................", "..........qq....", ".........qQQq...", "..........qq....", "................", "................");

    /// <summary>
    /// Bars of S alternate with dark x gaps; the row of s below, shifted one pixel right, reads as
    /// a shadow.
    /// </summary>
    public static PixelImage Grate() => FloorArt.Decorated(FloorArt.Plain,
        "................", "................", "................", "...xxxxxxxxxx...", "...xSxSxSxSxsx..",
        "...xSxSxSxSxsx..", "...xSxSxSxSxsx..", "...xSxSxSxSxsx..", "...xSxSxSxSxsx..", "...xSxSxSxSxsx..",
        "...xSxSxSxSxsx..", "...xSxSxSxSxsx..", "...xxxxxxxxxxx..", "....sssssssssss.", "................", "................");
}
