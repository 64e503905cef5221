/*
 * Draws the ghost sheet by joining one body to one of three hems and shifting the result up or
 * down. Both animations reuse the same hems with different lifts, so the cloth ripples while the
 * ghost floats.
 */
using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Art;

// A pale sheet-like spirit; its body is see-through, its eyes are not.
public static class GhostArt
{
    /// <summary>
    /// Alpha out of 255, about 78 percent; colours given without it keep the palette's own alpha.
    /// </summary>
    private const byte Veil = 200;

    private static readonly Dictionary<char, Rgba> Colours = new()
    {
        ['g'] = Palette.Blue3.WithAlpha(Veil), ['G'] = Rgba.Hex(0xe4ecf8, Veil), ['W'] = Palette.White.WithAlpha(Veil),
        ['e'] = Palette.Ink, ['o'] = Palette.Blue0,
    };

    private static readonly string[] Body =
    [
        "................",
        "......gggg......",
        ".....gGWWGg.....",
        "....gGWWWWGg....",
        "....gGWGGeGe....",
        "....gGGGGeGe....",
        "...ggGGGGGGGg...",
        "..gGgGGGGooGg...",
        "..gg.gGGGooGGg..",
        ".....gGGGGGGGg..",
        "....gGGGGGGGGg..",
        "....gGGGGGGGg...",
        "....ggGGGGGGg...",
    ];

    /// <summary>
    /// Three rows each, completing the 13 body rows to 16.
    /// </summary>
    private static readonly string[][] Hems =
    [
        ["....ggGgGGgGg...", "....g..g.gg.g...", "................"],
        ["....gGgGGgGgg...", ".....g.gg.g.g...", "................"],
        ["....ggGGgGGgg...", "....g.g..g..g...", "................"],
    ];

    public static SpriteSheet Sheet() => new SpriteSheet("ghost.png")
        .Add("ghost.idle", 4, Frame(0, 0), Frame(1, -1), Frame(2, -2), Frame(1, -1))
        .Add("ghost.walk", 8, Frame(0, -1), Frame(1, -2), Frame(2, -1), Frame(1, 0));

    private static PixelImage Frame(int hem, int lift)
    {
        var image = new PixelImage(16, 16);
        // Lifts run from -2 to 0, so the picture lands at y = -1 to 1. Its first and last rows are
        // empty, so a shift of one pixel either way cuts off nothing painted.
        image.Draw(TextArt.Parse(Colours, [.. Body, .. Hems[hem]]), 0, lift + 1);
        return image.Outlined(Palette.Ink.WithAlpha(170));
    }
}
