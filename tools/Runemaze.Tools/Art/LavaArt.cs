/*
 * Builds lava.png with three animations: the burning surface, the faint crack of a hidden lava
 * cell and the warning before it burns. The surface starts from one parsed Flow grid; Rolled makes
 * a shifted copy for each of four frames, and Bubbling then paints the bubbles straight onto that
 * copy. The hidden crack and the warning both start from the Crack grid, the first made
 * see-through and the second kept at full strength over a dark fill.
 */
using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Art;

// Lava tiles side by side form one sea: the flow pattern wraps at the cell edges and rolls each frame.
public static class LavaArt
{
    private static readonly Dictionary<char, Rgba> Colours = new()
    {
        ['d'] = Palette.Lava1, ['l'] = Palette.Lava2, ['L'] = Palette.Lava3, ['Y'] = Palette.Lava4, ['k'] = Palette.Lava0,
    };

    private static readonly string[] Flow =
    [
        "llllLLLllllldlll",
        "lllLLLLLlllddlll",
        "ldllLLLllllllllL",
        "dddlllllllLLLLLL",
        "lddllllllLLLLLll",
        "llllllllLLLlllll",
        "lLLLlllllllldddl",
        "LLLLLlllllllddll",
        "LLLlllllllllllll",
        "llllllddllllLLLl",
        "lllllddddlllLLLL",
        "llLLLlddllllLLLl",
        "lLLLLLlllllllllL",
        "llLLLllllldlllll",
        "lllllllllddlllll",
        "dllllllllllllLll",
    ];

    /// <summary>
    /// Top-left pixel of each bubble. A swollen bubble paints from x - 1 to x + 2 and from y to y +
    /// 1, so x must lie in 1 to 13 and y in 0 to 14 to stay inside the cell.
    /// </summary>
    private static readonly (int X, int Y)[] Bubbles = [(3, 4), (11, 12), (12, 2), (5, 10)];

    private static readonly string[] Crack =
    [
        "................",
        "................",
        "................",
        "......d.........",
        ".......d........",
        ".......l........",
        "......dld.......",
        "..d...lLl...d...",
        "...ddlLYLldd....",
        "......lLl.......",
        "......dld.......",
        ".......l........",
        "........d.......",
        ".........d......",
        "................",
        "................",
    ];

    public static SpriteSheet Sheet()
    {
        var flow = TextArt.Parse(Colours, Flow);
        // Rolling comes first, so the bubbles keep their places while the flow moves beneath them.
        // The sideways shift runs 0, 4, 8, 12 and would next be 16, which wraps to 0; the downward
        // shift runs 0 to 3 and starts over.
        var frames = Enumerable.Range(0, 4).Select(k => Bubbling(Rolled(flow, k * 4, k), k)).ToArray();
        var crack = TextArt.Parse(Colours, Crack).Recoloured(c => c.WithAlpha(150));
        return new SpriteSheet("lava.png")
            .Add("lava.bubble", 6, frames)
            .Add("lava.hidden", 1, crack)
            .Add("lava.warning", 4, Warning(0), Warning(1));
    }

    // The second before a cell burns: it darkens, the crack glows through at full strength and a
    // dashed rim closes round it, so the cell reads as "about to burn" by its shape as well as its colour.
    private static PixelImage Warning(int frame)
    {
        var tile = new PixelImage(16, 16);
        tile.Fill(Palette.Lava0.WithAlpha(frame == 0 ? (byte)110 : (byte)160));
        var crack = TextArt.Parse(Colours, Crack);
        if (frame == 1)
            crack = crack.Recoloured(Hotter);
        tile.Draw(crack, 0, 0);
        for (var i = 0; i < 16; i++)
        {
            // Paints two pixels and skips two. Frame 0 paints i = 0, 1, 4, 5 and so on, frame 1
            // paints 0, 3, 4, 7, 8, so the dashes creep by one pixel between frames.
            if ((i + frame) % 4 >= 2)
                continue;
            var rim = frame == 0 ? Palette.Lava2 : Palette.Lava3;
            tile[i, 0] = rim;
            tile[i, 15] = rim;
            tile[0, i] = rim;
            tile[15, i] = rim;
        }
        return tile;
    }

    /// <summary>
    /// Moves a colour one step up the lava ramp, once only: Lava1 becomes Lava2 and goes no
    /// further. Lava4, the brightest, stays as it is.
    /// </summary>
    private static Rgba Hotter(Rgba c) =>
        c == Palette.Lava1 ? Palette.Lava2 : c == Palette.Lava2 ? Palette.Lava3 : c == Palette.Lava3 ? Palette.Lava4 : c;

    /// <summary>
    /// Returns a new image even for a zero shift. Bubbling writes into what it is given, so without
    /// the copy the bubbles of one frame would stay in the shared flow and show in the next.
    /// </summary>
    private static PixelImage Rolled(PixelImage source, int dx, int dy)
    {
        var copy = new PixelImage(source.Width, source.Height);
        for (var y = 0; y < source.Height; y++)
        {
            for (var x = 0; x < source.Width; x++)
                copy[(x + dx) % source.Width, (y + dy) % source.Height] = source[x, y];
        }
        return copy;
    }

    // Each bubble swells over two frames and pops; the rim of a bubble is dark crust.
    private static PixelImage Bubbling(PixelImage tile, int frame)
    {
        for (var b = 0; b < Bubbles.Length; b++)
        {
            var (x, y) = Bubbles[b];
            // The index sets the bubble's phase. In frame 0 the four bubbles have ages 0, 1, 2 and
            // 3, so each frame shows one bubble at each stage; at age 3 nothing is painted.
            var age = (frame + b) % 4;
            if (age == 0)
                tile[x, y] = Palette.Lava4;
            else if (age == 1)
            {
                tile[x, y] = Palette.Lava4;
                tile[x + 1, y] = Palette.Lava4;
                tile[x, y + 1] = Palette.Lava3;
                tile[x + 1, y + 1] = Palette.Lava3;
                tile[x - 1, y] = Palette.Lava1;
                tile[x + 2, y] = Palette.Lava1;
            }
            else if (age == 2)
            {
                tile[x, y] = Palette.Lava1;
                tile[x + 1, y] = Palette.Lava1;
            }
        }
        return tile;
    }
}
