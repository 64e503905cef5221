/*
 * Builds grids of one uniform weight with origin (0, 0) and joins a path into space-separated
 * text, so tests can compare whole routes as strings.
 */
namespace Runemaze.GridSearch.Tests;

internal static class Grids
{
    public static SquareGrid Filled(int width, int height, TileType weight)
    {
        var grid = new SquareGrid(0, 0, width, height);
        grid.tiles = new TileType[width, height];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
                grid.tiles[x, y] = weight;
        }

        return grid;
    }

    public static string Cells(IEnumerable<Location> path) => string.Join(" ", path);
}
