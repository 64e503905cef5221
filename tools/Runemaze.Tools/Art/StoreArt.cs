/*
 * Builds store.png from a single letter grid, parsed with Colours and outlined in Ink as one still
 * frame.
 */
using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Art;

// The merchant's stall: a striped awning over a counter with a potion and coins.
public static class StoreArt
{
    private static readonly Dictionary<char, Rgba> Colours = new()
    {
        ['R'] = Palette.Red1, ['r'] = Palette.Red0, ['W'] = Palette.Bone, ['w'] = Palette.Ledge3,
        ['t'] = Palette.Wood1, ['T'] = Palette.Wood2, ['k'] = Palette.Wood0,
        ['g'] = Palette.Crystal1, ['G'] = Palette.Crystal3, ['c'] = Palette.Purple2,
        ['o'] = Palette.Gold2, ['O'] = Palette.Gold3, ['x'] = Palette.Stone0,
    };

    /// <summary>
    /// The grid is already a full 16x16, so it needs no larger image around it. Its first and last
    /// rows and columns are clear, which leaves the outline a pixel of room on each side; keep them
    /// clear when editing.
    /// </summary>
    private static readonly string[] Rows =
    [
        "................",
        ".RRWWRRWWRRWWRR.",
        ".RRWWRRWWRRWWRR.",
        ".rRRwWRRwWRRwWr.",
        "..r.r..r..r.r...",
        "..tx.......x.t..",
        "..tx.c..g..x.t..",
        "..tx.c.gGg.x.t..",
        "..tx.c.ggg.oOt..",
        ".TTTTTTTTTTTTTT.",
        ".tkkkkkkkkkkkkt.",
        ".tTTttTTttTTttt.",
        ".tTkttTkttTkttt.",
        ".tTkttTkttTkttt.",
        ".ttttttttttttt..",
        "................",
    ];

    public static SpriteSheet Sheet() => new SpriteSheet("store.png")
        .Add("store.idle", 1, TextArt.Parse(Colours, Rows).Outlined(Palette.Ink));
}
