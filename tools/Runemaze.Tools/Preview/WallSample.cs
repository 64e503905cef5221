/*
 * Renders a fixed character map with the real tileset. Compose turns each character into a tile
 * index, and for walls Mask adds a bit for each side that touches another wall.
 */
using Runemaze.Tools.Imaging;
using Runemaze.Tools.Tiles;

namespace Runemaze.Tools.Preview;

// A small hand-made room laid out with the auto-tiled walls, to judge how they join.
public static class WallSample
{
    /// <summary>
    /// Rows must be equally long, because the image width comes from the first one.
    /// </summary>
    private static readonly string[] Map =
    [
        "##########",
        "#........#",
        "#.##..#..#",
        "#.#...#.L#",
        "#.#.####L#",
        "#...H..#.#",
        "###.####.#",
        "#........#",
        "##########",
    ];

    public static PixelImage Compose()
    {
        var tiles = TilesetBuilder.Tiles();
        var image = new PixelImage(Map[0].Length * 16, Map.Length * 16);
        for (var y = 0; y < Map.Length; y++)
        {
            for (var x = 0; x < Map[y].Length; x++)
            {
                // Walls start at tile 8 and add their mask. Floor varies by position in a
                // repeatable way: (1, 1) gives 10 % 5 = 0 and tile 1, (2, 1) gives 2 and tile 0.
                var id = Map[y][x] switch
                {
                    '#' => 8 + Mask(x, y),
                    'L' => 3,
                    'H' => 4,
                    _ => (x * 7 + y * 3) % 5 == 0 ? 1 : 0,
                };
                image.Draw(tiles[id], x * 16, y * 16);
            }
        }
        return image;
    }

    private static int Mask(int x, int y) =>
        (IsWall(x, y - 1) ? WallArt.North : 0) | (IsWall(x + 1, y) ? WallArt.East : 0)
        | (IsWall(x, y + 1) ? WallArt.South : 0) | (IsWall(x - 1, y) ? WallArt.West : 0);

    /// <summary>
    /// Cells outside the map count as wall, so border walls join outwards. The range tests must
    /// come before the lookup, which would otherwise throw.
    /// </summary>
    private static bool IsWall(int x, int y) => y < 0 || y >= Map.Length || x < 0 || x >= Map[y].Length || Map[y][x] == '#';
}
