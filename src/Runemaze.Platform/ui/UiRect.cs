namespace Runemaze.Platform;

/// <summary>An axis-aligned rectangle in canvas units, origin at the bottom-left.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public static UiRect FromMinMax(Vec2 min, Vec2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public Vec2 Min => new(X, Y);

    public Vec2 Max => new(X + Width, Y + Height);

    public Vec2 Size => new(Width, Height);

    public Vec2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public float XMax => X + Width;

    public float YMax => Y + Height;

    /// <summary>The point at a 0–1 position inside the rectangle: (0, 0) is the lower-left corner, (1, 1) the upper-right.</summary>
    public Vec2 PointAt(Vec2 normalized) => Min + Size * normalized;

    public bool Contains(Vec2 p) => p.X >= X && p.X < XMax && p.Y >= Y && p.Y < YMax;

    public PixelRect Scaled(float scale) => new(X * scale, Y * scale, Width * scale, Height * scale);
}
