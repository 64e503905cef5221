/*
 * Gathers the floor, block, wall, door and decoration tiles into one list and draws them onto a
 * single sheet. A tile's place in the list is its id, so inserting or reordering one shifts the
 * ids after it.
 */
using Runemaze.Tools.Art;
using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Tiles;

// dungeon.png: 8 x 4 tiles of 16 px. The ids are a contract with the level loader (see tools/README.md).
public static class TilesetBuilder
{
    public const int Columns = 8, Rows = 4, Size = 16;

    public static IReadOnlyList<PixelImage> Tiles()
    {
        var tiles = new List<PixelImage>
        {
            FloorArt.Tile(FloorArt.Plain),
            FloorArt.Tile(FloorArt.Split),
            FloorArt.Tile(FloorArt.Quartered),
            BlockArt.LedgeTile(),
            BlockArt.HedgeTile(),
            WallArt.ForMask(0),
            DecorationArt.Cracked(),
            DecorationArt.Mossy(),
        };
        // Masks 0 to 15 take ids 8 to 23, so a wall's id is 8 plus its mask: North and West give
        // 9, hence id 17.
        for (var mask = 0; mask < 16; mask++)
            tiles.Add(WallArt.ForMask(mask));
        tiles.Add(DoorArt.ClosedTile());
        tiles.Add(DoorArt.OpenTile());
        tiles.Add(DecorationArt.Bones());
        tiles.Add(DecorationArt.TorchLit());
        tiles.Add(DecorationArt.RuneFloor());
        tiles.Add(DecorationArt.Rubble());
        tiles.Add(DecorationArt.Puddle());
        tiles.Add(DecorationArt.Grate());
        return tiles;
    }

    public static PixelImage Compose()
    {
        var sheet = new PixelImage(Columns * Size, Rows * Size);
        var tiles = Tiles();
        // Id 26 lands in column 2, row 3, at pixel (32, 48).
        for (var id = 0; id < tiles.Count; id++)
            sheet.Draw(tiles[id], id % Columns * Size, id / Columns * Size);
        return sheet;
    }
}
