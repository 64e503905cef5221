namespace Runemaze.Platform;

/// <summary>The window's size in pixels and its safe area (origin at the bottom-left), set by the host.</summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    /// <summary>The part of the screen not covered by notches or system bars; the whole window on a desktop.</summary>
    public PixelRect SafeArea { get; private set; } = new(0, 0, 1280, 720);

    public void Set(int width, int height, PixelRect? safeArea = null)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        SafeArea = safeArea ?? new PixelRect(0, 0, Width, Height);
    }
}

public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public bool Contains(Vec2 p) => p.X >= X && p.X < XMax && p.Y >= Y && p.Y < YMax;
}
