using Runemaze.Tools.Art;
using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Tiles;

// Walls seen from above and a little south: a stone top that runs on into wall neighbours,
// a brick face where the cell below is open, a lit rim toward open floor in the north and west.
public static class WallArt
{
    public const int North = 1, East = 2, South = 4, West = 8;

    private const int FaceTop = 9;

    private static readonly Dictionary<char, Rgba> Colours = new()
    {
        ['0'] = Palette.Stone0, ['1'] = Palette.Stone1, ['2'] = Palette.Stone2, ['3'] = Palette.Stone3, ['4'] = Palette.Stone4,
    };

    // Tiles seamlessly both ways, so joined walls show one continuous top.
    private static readonly string[] Top =
    [
        "2222322222222232",
        "2232222222322222",
        "2222222122222222",
        "2222222222222212",
        "3222212222222222",
        "2222222222232222",
        "2212222222222222",
        "2222222322222122",
        "2222222222222222",
        "2223222221222222",
        "2222222222222232",
        "2122222322222222",
        "2222222222212222",
        "2222322222222222",
        "2222222212222322",
        "2232222222222222",
    ];

    private static readonly string[] Face =
    [
        "4444444444444444",
        "2223220222322202",
        "2222210222222101",
        "0000000000000000",
        "2202223222022232",
        "2101222221012222",
        "0000000000000000",
    ];

    public static PixelImage ForMask(int mask)
    {
        var tile = TextArt.Parse(Colours, Top);
        var faceShown = (mask & South) == 0;
        if (faceShown)
            tile.Draw(TextArt.Parse(Colours, Face), 0, FaceTop);
        var topEnd = faceShown ? FaceTop : 16;
        if ((mask & North) == 0)
        {
            tile.FillRect(0, 0, 16, 1, Palette.Ink);
            tile.FillRect(0, 1, 16, 1, Palette.Stone4);
        }
        if ((mask & West) == 0)
        {
            tile.FillRect(0, 0, 1, 16, Palette.Ink);
            tile.FillRect(1, (mask & North) == 0 ? 1 : 0, 1, topEnd - ((mask & North) == 0 ? 1 : 0), Palette.Stone3);
        }
        if ((mask & East) == 0)
        {
            tile.FillRect(15, 0, 1, 16, Palette.Ink);
            tile.FillRect(14, (mask & North) == 0 ? 2 : 0, 1, topEnd - ((mask & North) == 0 ? 2 : 0), Palette.Stone1);
        }
        if (faceShown)
            tile.FillRect(0, 15, 16, 1, Palette.Ink);
        return tile;
    }
}
