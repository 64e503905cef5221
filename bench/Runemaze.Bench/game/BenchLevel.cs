/*
 * Builds the synthetic levels the benchmarks run on, with the caller's isWall deciding which cells
 * are shut. The tiles and their marker entities go into a template, which is cloned under the grid
 * entity and handed to the GridMap. The map is returned ready for use, and a benchmark can call
 * Starter on it again.
 */
using Runemaze.Game;
using Runemaze.Platform;

namespace Runemaze.Bench;

/// <summary>A square level of <c>size</c> cells centred on a grid map at the origin: a wall border, floor inside, every tenth inner cell a ledge.</summary>
internal static class BenchLevel
{
    private static readonly TileAsset Floor = new() { name = "floor" };
    private static readonly TileAsset Wall = new() { name = "wall" };

    public static GridMap Build(World world, int size, Func<int, int, bool> isWall)
    {
        Entity gridEntity = world.CreateEntity("grid");
        GridMap map = gridEntity.AddComponent(new GridMap { gridWorldSize = new Vec3(size, size, 0f), nodeRadius = 0.5f });
        // Cells run from -half to half - 1, which covers the whole layer when size is even: 64
        // gives -32 to 31. Adding half back gives isWall coordinates from 0 to 63.
        int half = size / 2;
        var template = new Template<TileLayer>("level", root =>
        {
            var layer = root.AddComponent<TileLayer>();
            layer.Resize(new CellPos(-half, -half), size, size);
            for (int x = -half; x < half; x++)
            {
                for (int y = -half; y < half; y++)
                {
                    var cell = new CellPos(x, y);
                    if (isWall(x + half, y + half))
                    {
                        layer.SetTile(cell, Wall);
                        continue;
                    }
                    layer.SetTile(cell, Floor);
                    Entity marker = world.CreateEntity("tile", root);
                    marker.LocalPosition = new Vec3(x + 0.5f, y + 0.5f, 0f);
                    marker.AddComponent<MovableTile>();
                    // Ledges form diagonals, and negative sums count too: cell (-3, -7) adds up to
                    // -10, remainder 0.
                    if ((x + y) % 10 == 0)
                        marker.AddComponent<Ledge>();
                }
            }
            return layer;
        });
        map.tilemap = world.Clone(template, gridEntity, Vec3.Zero);
        // Starter builds the map's grid from the level, so the tilemap has to be assigned first.
        map.Starter();
        return map;
    }
}
