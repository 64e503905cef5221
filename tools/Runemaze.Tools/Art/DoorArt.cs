/*
 * Draws the spawn door as two full 16 by 16 tiles, closed and open, from text pictures that share
 * one colour table. The tiles are public as well as being packed into the sheet, and each call
 * parses its picture anew. The dark edge is drawn in the pictures with 'k', so no outline step
 * follows.
 */
using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Art;

// The spawn door: a stone arch with an iron portcullis, dropped (closed) or raised (open).
public static class DoorArt
{
    private static readonly Dictionary<char, Rgba> Colours = new()
    {
        ['a'] = Palette.Stone2, ['A'] = Palette.Stone3, ['B'] = Palette.Stone4, ['d'] = Palette.Stone1, ['k'] = Palette.Ink,
        ['x'] = Palette.Stone0, ['i'] = Palette.Ledge1, ['I'] = Palette.Ledge3, ['f'] = Palette.Floor1, ['F'] = Palette.Floor2,
    };

    /// <summary>
    /// The arch has to match Open pixel for pixel, or it would jump when the door changes; the two
    /// differ only in columns 3 to 12.
    /// </summary>
    private static readonly string[] Closed =
    [
        "kkkkkkkkkkkkkkkk",
        "kBBBBAAAAAABBBBk",
        "kBAAkkkkkkkkAAdk",
        "kBAkIxIxIxIxkAdk",
        "kBkIIIIIIIIIIkdk",
        "kBkixIxIxIxIxkdk",
        "kBkixIxIxIxIxkdk",
        "kAkixIxIxIxIxkdk",
        "kAkIIIIIIIIIIkdk",
        "kAkixIxIxIxIxkdk",
        "kAkixIxIxIxIxkdk",
        "kAkixIxIxIxIxkdk",
        "kAkIIIIIIIIIIkdk",
        "kAkiFiFiFiFiFkdk",
        "kakiFiFiFiFiFkak",
        "kkkkkkkkkkkkkkkk",
    ];

    /// <summary>
    /// The top five rows equal those of Closed, with the raised bars ending in row 5. The floor
    /// runs through the bottom row, where the closed door has a solid edge.
    /// </summary>
    private static readonly string[] Open =
    [
        "kkkkkkkkkkkkkkkk",
        "kBBBBAAAAAABBBBk",
        "kBAAkkkkkkkkAAdk",
        "kBAkIxIxIxIxkAdk",
        "kBkIIIIIIIIIIkdk",
        "kBkixixixixixkdk",
        "kBkxxxxxxxxxxkdk",
        "kAkxxxxxxxxxxkdk",
        "kAkxxxxxxxxxxkdk",
        "kAkffffffffffkdk",
        "kAkffffffffffkdk",
        "kAkFfFfFfFfFfkdk",
        "kAkFFFFFFFFFFkdk",
        "kAkFFFFFFFFFFkdk",
        "kakFFFFFFFFFFkak",
        "kkkFFFFFFFFFFkkk",
    ];

    public static PixelImage ClosedTile() => TextArt.Parse(Colours, Closed);

    public static PixelImage OpenTile() => TextArt.Parse(Colours, Open);

    public static SpriteSheet Sheet() => new SpriteSheet("door.png")
        .Add("door.closed", 1, ClosedTile())
        .Add("door.open", 1, OpenTile());
}
