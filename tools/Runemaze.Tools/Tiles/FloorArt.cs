/*
 * Holds the floor slabs as letter maps and turns them into pictures. Tile parses one slab by
 * itself, while Decorated parses a slab and draws an overlay on top. Both look letters up in the
 * one Colours table, so the slabs here and the overlays in DecorationArt share its meanings.
 * BlockArt also uses Tile, to put floor under its hedge.
 */
using Runemaze.Tools.Art;
using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Tiles;

// Warm, torch-lit flagstones; every cell is one bevelled slab so the grid reads at a glance.
public static class FloorArt
{
    /// <summary>
    /// Changing an entry recolours every slab and overlay that uses its letter. The '.' of the
    /// overlays has no entry, as it stands for no colour.
    /// </summary>
    public static readonly Dictionary<char, Rgba> Colours = new()
    {
        ['e'] = Palette.Floor0, ['c'] = Palette.Floor1, ['a'] = Palette.Floor2, ['b'] = Palette.Floor3, ['d'] = Palette.Floor4,
        ['D'] = Palette.Floor5, ['k'] = Palette.Ink, ['m'] = Palette.Leaf1, ['M'] = Palette.Leaf2, ['n'] = Palette.Leaf3,
        ['w'] = Palette.Bone, ['W'] = Palette.Ledge3, ['r'] = Palette.Purple1, ['R'] = Palette.Purple2,
        ['s'] = Palette.Stone2, ['S'] = Palette.Stone3, ['T'] = Palette.Stone4, ['x'] = Palette.Stone0,
        ['q'] = Palette.Blue0, ['Q'] = Palette.Blue1,
    };

    /// <summary>
    /// Light b along the top and left and dark c along the right and bottom make the bevel; the few
    /// stray b and c inside are grain.
    /// </summary>
    public static readonly string[] Plain =
    [
        "dbbbbbbbbbbbbbba",
        "baaaaaaaaaaaaaac",
        "baaaaabaaaaaaaac",
        "baaaaaaaaaaacaac",
        "baacaaaaaaaaaaac",
        "baaaaaaaaaaaaaac",
        "baaaaaaaabaaaaac",
        "baaaaaaaaaaaaaac",
        "baaaaaaaaaaaaaac",
        "baaaaacaaaaaaaac",
        "baaaaaaaaaaabaac",
        "baaaaaaaaaaaaaac",
        "babaaaaaaaaaaaac",
        "baaaaaaaacaaaaac",
        "baaaaaaaaaaaaaac",
        "acccccccccccccce",
    ];

    public static readonly string[] Split =
    [
        "dbbbbbbbbbbbbbba",
        "baaaaaaaaaaaaaac",
        "baaaaaaaacaaaaac",
        "baaabaaaaaaaaaac",
        "baaaaaaaaaaaaaac",
        "baaaaaaaaaaabaac",
        "baaaaaaaaaaaaaac",
        "bccccccccccccccc",
        "bdbbbbbbbbbbbbba",
        "baaaaaaaaaaaaaac",
        "baaaacaaaaaaaaac",
        "baaaaaaaaaaaaaac",
        "baaaaaaaaabaaaac",
        "baaaaaaaaaaaaaac",
        "baaaaaaaaaaaaaac",
        "acccccccccccccce",
    ];

    /// <summary>
    /// Four bevelled slabs of 8 x 8, so the seams fall between rows and columns 7 and 8.
    /// </summary>
    public static readonly string[] Quartered =
    [
        "dbbbbbbadbbbbbba",
        "baaaaaacbaaaaaac",
        "baaaaaacbaabaaac",
        "baacaaacbaaaaaac",
        "baaaaaacbaaaaaac",
        "baaaabacbaaaacac",
        "baaaaaacbaaaaaac",
        "acccccceacccccce",
        "dbbbbbbadbbbbbba",
        "baaaaaacbaaaaaac",
        "baabaaacbaaaaaac",
        "baaaaaacbaacaaac",
        "baaaaaacbaaaaaac",
        "baaaacacbaaaaaac",
        "baaaaaacbaaaaaac",
        "acccccceacccccce",
    ];

    public static PixelImage Tile(string[] rows) => TextArt.Parse(Colours, rows);

    // A decoration drawn over the plain slab; '.' keeps the slab showing through.
    public static PixelImage Decorated(string[] slab, params string[] overlay)
    {
        var tile = Tile(slab);
        // Drawn second, because the slabs have no '.' and would cover the overlay.
        tile.Draw(TextArt.Parse(Colours, overlay), 0, 0);
        return tile;
    }
}
