using System.Collections.Concurrent;

namespace Runemaze.Game.Content;

// The names of the walkable cells' markers ("cell 3,4"), made once per cell for the whole process:
// every level start names a marker for each walkable cell. Levels are built on the endless
// dungeon's worker thread too.
internal static class CellNames
{
    private static readonly ConcurrentDictionary<(int X, int Y), string> Names = new();

    public static string Of(int x, int y) => Names.GetOrAdd((x, y), static cell => $"cell {cell.X},{cell.Y}");
}
