namespace Runemaze.Platform;

/// <summary>The window's size in pixels, its safe area (origin at the bottom-left) and its focus, set by the host.</summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    /// <summary>The part of the screen not covered by notches or system bars; the whole window on a desktop.</summary>
    public PixelRect SafeArea { get; private set; } = new(0, 0, 1280, 720);

    /// <summary>Whether the window has the keyboard's focus; the host reports a change at the start of a frame.</summary>
    public bool HasFocus { get; private set; } = true;

    public void SetFocus(bool focused) => HasFocus = focused;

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
