/*
 * Lets tests draw a map as text: Paint sizes the layer to the rows, then sets every cell, empty
 * ones included. The tiles are shared objects, so a test can compare a cell with them directly.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

/// <summary>Paints a tile layer from rows of characters, top row first: '#' wall, 'h' hedge, 'x' a floor tile without collision, '.' empty.</summary>
internal static class TilePainting
{
    public static readonly TileAsset Wall = new() { name = "wall", collisionLayer = TestLayers.Wall };
    public static readonly TileAsset Hedge = new() { name = "hedge", collisionLayer = TestLayers.Hedge };
    public static readonly TileAsset Floor = new() { name = "floor" };

    public static void Paint(TileLayer layer, CellPos min, string[] rowsTopDown)
    {
        int height = rowsTopDown.Length;
        // The first row sets the width, so no later row may be shorter. No rows give an empty
        // layer.
        int width = height == 0 ? 0 : rowsTopDown[0].Length;
        layer.Resize(min, width, height);
        for (int row = 0; row < height; row++)
        {
            for (int col = 0; col < width; col++)
            {
                TileAsset? tile = rowsTopDown[row][col] switch
                {
                    '#' => Wall,
                    'h' => Hedge,
                    'x' => Floor,
                    _ => null,
                };
                // Turns rows over: with height 3, row 0 lands at min.Y + 2 and row 2 at min.Y.
                layer.SetTile(new CellPos(min.X + col, min.Y + height - 1 - row), tile);
            }
        }
    }
}
