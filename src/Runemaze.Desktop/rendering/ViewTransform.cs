using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// Where world units land on the screen: at the largest whole scale of the 16-pixel art that still
/// shows the camera's full view height, centred on the camera, with the world origin on a whole
/// pixel so tiles meet without seams. Screen pixels have their origin at the top-left, y down.
/// </summary>
internal readonly record struct ViewTransform(int Scale, int OriginX, int OriginY, int ScreenWidth, int ScreenHeight)
{
    public int PixelsPerUnit => Scale * Sprite.PixelsPerUnit;

    public static int ScaleFor(float orthographicSize, int screenHeight)
    {
        float viewPixels = 2f * orthographicSize * Sprite.PixelsPerUnit;
        if (!(viewPixels > 0f))
            return 1;
        return Math.Max(1, (int)MathF.Floor(screenHeight / viewPixels));
    }

    public static ViewTransform For(Vec2 cameraCentre, float orthographicSize, int screenWidth, int screenHeight)
    {
        int scale = ScaleFor(orthographicSize, screenHeight);
        int ppu = scale * Sprite.PixelsPerUnit;
        // The pixel that world (0, 0) falls on, rounded once for the whole frame.
        int originX = (int)MathF.Floor(screenWidth / 2f - cameraCentre.X * ppu + 0.5f);
        int originY = (int)MathF.Floor(screenHeight / 2f + cameraCentre.Y * ppu + 0.5f);
        return new ViewTransform(scale, originX, originY, screenWidth, screenHeight);
    }

    /// <summary>The screen pixel of a world point, not rounded.</summary>
    public Vec2 ToScreen(Vec2 world) => new(OriginX + world.X * PixelsPerUnit, OriginY - world.Y * PixelsPerUnit);

    /// <summary>The world rectangle the screen shows: lowest corner and highest corner.</summary>
    public (Vec2 Min, Vec2 Max) VisibleWorld()
    {
        float ppu = PixelsPerUnit;
        var min = new Vec2(-OriginX / ppu, (OriginY - ScreenHeight) / ppu);
        var max = new Vec2((ScreenWidth - OriginX) / ppu, OriginY / ppu);
        return (min, max);
    }

    /// <summary>Top-left pixel of a sprite of <paramref name="width"/>×<paramref name="height"/> art pixels centred on a world point.</summary>
    public (int X, int Y) SpriteTopLeft(Vec2 centre, int width, int height)
    {
        Vec2 p = ToScreen(centre);
        return ((int)MathF.Floor(p.X - width * Scale / 2f + 0.5f), (int)MathF.Floor(p.Y - height * Scale / 2f + 0.5f));
    }
}
