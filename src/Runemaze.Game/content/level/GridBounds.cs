namespace Runemaze.Game.Content;

/// <summary>
/// The grid map every level must fit in: it stands at the origin with half-unit node radius, so it spans
/// world x from -Width/2 to Width/2 and y likewise. Both sizes must be even for cell look-ups to land on cells.
/// </summary>
public sealed record GridBounds
{
    public GridBounds(int width = 64, int height = 64)
    {
        if (width <= 0 || height <= 0 || width % 2 != 0 || height % 2 != 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"grid size {width}x{height} must be positive and even");
        Width = width;
        Height = height;
    }

    public static GridBounds Default { get; } = new();

    public int Width { get; }

    public int Height { get; }

    public bool Holds(LevelCell cell) =>
        cell.X >= -Width / 2 && cell.X < Width / 2 && cell.Y >= -Height / 2 && cell.Y < Height / 2;
}
