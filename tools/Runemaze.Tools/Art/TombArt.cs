/*
 * Builds tomb.png with a closed and an open picture of the same crypt. Frame stacks roof, repeated
 * wall and base into one 32-row grid, parses it, then draws either the slab or the dark doorway
 * over the wall. Only the door differs between the two, so switching pictures leaves the building
 * still.
 */
using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Art;

// A 2x2-cell crypt; the enemies are shut inside when the level is won.
public static class TombArt
{
    private static readonly Dictionary<char, Rgba> Colours = new()
    {
        ['a'] = Palette.Stone2, ['A'] = Palette.Stone3, ['B'] = Palette.Stone4, ['C'] = Palette.Stone5, ['d'] = Palette.Stone1,
        ['r'] = Palette.Purple1, ['x'] = Palette.Stone0, ['k'] = Palette.Ink, ['s'] = Palette.Ledge2, ['S'] = Palette.Ledge3,
        ['b'] = Palette.Bone,
    };

    private static readonly string[] Roof =
    [
        "................................",
        "...............AA...............",
        ".............AABBAA.............",
        "...........AABBrrBBAA...........",
        ".........AABBBrBBrBBBAA.........",
        ".......AABBBBBBrrBBBBBBAA.......",
        ".....AABBBBBBBBBBBBBBBBBBAA.....",
        "...CCCCCCCCCCCCCCCCCCCCCCCCCC...",
        "...aaaaaaaaaaaaaaaaaaaaaaaaaa...",
    ];

    /// <summary>
    /// One row repeated for the full height of the wall, so it can only hold detail that runs
    /// straight down. It is 32 letters wide, like the roof and base.
    /// </summary>
    private const string Wall = "....ABAdAAAAAAAAAAAAAAAAdBAd....";

    private static readonly string[] Base =
    [
        "...AAAAAAAAAAAAAAAAAAAAAAAAAd...",
        "..BBBBBBBBBBBBBBBBBBBBBBBBBBBd..",
        "..aaaaaaaaaaaaaaaaaaaaaaaaaaaa..",
    ];

    private static readonly string[] Slab =
    [
        "SSSSSSSSSSSd",
        "Ssssssssssdd",
        "Ssssssdsssdd",
        "Sssssddddsdd",
        "Ssssssdsssdd",
        "Ssssssdsssdd",
        "Ssssssssssdd",
        "Sssssssssssd",
        "Sssssssssssd",
        "Sssssssssssd",
        "Sssssssssssd",
        "Sssssssssssd",
        "Sssssssssssd",
        "Sssssssssssd",
        "Sssssssssssd",
        "Sddddddddddd",
    ];

    private static readonly string[] Dark =
    [
        "kkkkkkkkkkkk",
        "kxxxxxxxxxxk",
        "kxxxxxxxxxxk",
        "kxxxxxxxxxxk",
        "kxxxxxxxxxxk",
        "kxxxxxxxxxxk",
        "kxxxxxxxxxxk",
        "kxxxxxxxxxxk",
        "kxxxxxxxxxxk",
        "kxxxxxxxxxxk",
        "kxxbxxxxxxxk",
        "kxbbbxxxxxxk",
        "kxxxxxxxxbxk",
        "kxxxxxxxbbxk",
        "kxxxxxxxxxxk",
        "kxxxxxxxxxxk",
    ];

    public static SpriteSheet Sheet() => new SpriteSheet("tomb.png")
        .Add("tomb.closed", 1, Frame(open: false))
        .Add("tomb.open", 1, Frame(open: true));

    private static PixelImage Frame(bool open)
    {
        var rows = new List<string>(Roof);
        // The roof gives 9 rows, so this adds 20 rows of wall; the 3 base rows then bring the
        // total to 32, two cells of 16. A taller roof takes rows from the wall and leaves the
        // total unchanged.
        while (rows.Count < 29)
            rows.Add(Wall);
        rows.AddRange(Base);
        var image = TextArt.Parse(Colours, [.. rows]);
        var door = TextArt.Parse(Colours, open ? Dark : Slab);
        // The door is 12 by 16, so x = 10 leaves 10 pixels on either side, and it covers y 12 to
        // 27, with one wall row between it and the base. Neither door grid has clear pixels, so
        // the wall behind is fully hidden.
        image.Draw(door, 10, 12);
        return image.Outlined(Palette.Ink);
    }
}
