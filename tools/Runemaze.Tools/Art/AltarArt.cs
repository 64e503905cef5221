/*
 * Draws the altar sheet from one text picture, Rows. Frame parses it with a chosen rune and orb
 * colour, so the idle and glow frames differ in colour alone, and Runes picks the rune pixels out
 * of the same rows. Moving an 'r' in Rows thus moves it in the frames and the overlay together.
 */
using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Art;

// A stone altar with an orb; its carved runes light up when the level is won.
public static class AltarArt
{
    private static readonly string[] Rows =
    [
        "................",
        "......oOOo......",
        ".....oOWOOo.....",
        ".....ooOOoo.....",
        "...AAAAAAAAAA...",
        "..ABBBBBBBBBBd..",
        "..ABrArBArrABd..",
        "..aAAAAAAAAAAd..",
        "...aaaaaaaaaa...",
        "....ABBBAAAd....",
        "....ABrArAAd....",
        "....AArrrAAd....",
        "....ABArAAAd....",
        "...AAAAAAAAAd...",
        "..ABBBBBBBBBAd..",
        "..aaaaaaaaaaaa..",
    ];

    /// <summary>
    /// The rune and orb centre vary by frame; the stone, the orb's rim and its highlight stay
    /// fixed.
    /// </summary>
    private static Dictionary<char, Rgba> Colours(Rgba rune, Rgba orb) => new()
    {
        ['a'] = Palette.Stone2, ['A'] = Palette.Stone3, ['B'] = Palette.Stone4, ['d'] = Palette.Stone1,
        ['r'] = rune, ['o'] = Palette.Crystal1, ['O'] = orb, ['W'] = Palette.White,
    };

    /// <summary>
    /// The glow climbs from purple through crystal to white, with the orb brightening alongside the
    /// runes.
    /// </summary>
    public static SpriteSheet Sheet() => new SpriteSheet("altar.png")
        .Add("altar.idle", 1, Frame(Palette.Purple0, Palette.Crystal2))
        .Add("altar.runes", 1, Runes())
        .Add("altar.glow", 8, Frame(Palette.Purple1, Palette.Crystal2), Frame(Palette.Purple2, Palette.Crystal3), Frame(Palette.Crystal3, Palette.Crystal3), Frame(Palette.White, Palette.White));

    private static PixelImage Frame(Rgba rune, Rgba orb) =>
        TextArt.Parse(Colours(rune, orb), Rows).Outlined(Palette.Ink);

    // The glow overlay: only the rune pixels, white, for the game to fade in over the altar.
    private static PixelImage Runes()
    {
        // Pixels not set here stay as the new image has them, and no outline is added. In row 6,
        // for example, x = 4, 6, 9 and 10 turn white.
        var runes = new PixelImage(16, 16);
        for (var y = 0; y < Rows.Length; y++)
        {
            for (var x = 0; x < Rows[y].Length; x++)
            {
                if (Rows[y][x] == 'r')
                    runes[x, y] = Palette.White;
            }
        }
        return runes;
    }
}
