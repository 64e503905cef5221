/*
 * Turns world bounds into the hash cells they touch, both ends included.
 */
namespace Runemaze.Platform;

/// <summary>An inclusive rectangle of spatial-hash cells.</summary>
internal readonly record struct CellRange(int MinX, int MinY, int MaxX, int MaxY)
{
    /// <summary>
    /// Floor, unlike a bare cast, puts -0.5 in cell -1 at cell size 1.
    /// </summary>
    public static CellRange Covering(Vec2 min, Vec2 max, float cellSize) => new(
        (int)MathF.Floor(min.X / cellSize), (int)MathF.Floor(min.Y / cellSize),
        (int)MathF.Floor(max.X / cellSize), (int)MathF.Floor(max.Y / cellSize));

    /// <summary>
    /// Widened to long first, so a huge range does not overflow int.
    /// </summary>
    public long CellCount => ((long)MaxX - MinX + 1) * ((long)MaxY - MinY + 1);
}
