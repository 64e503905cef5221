using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// The pass over the world: every canvas's graphics back to front in one sprite batch, each in its
/// canvas's scale. Images are stretched, nine-sliced or partly filled; texts use the pixel font.
/// Buttons, toggles and sliders need nothing of their own: their state looks are in their graphics' colours and sprites.
/// </summary>
internal sealed class UiRenderer
{
    private readonly SpriteBatch _batch;
    private readonly TextureCache _textures;
    private readonly UiTreeScan _scan = new();
    private int _screenHeight;

    public UiRenderer(SpriteBatch batch, TextureCache textures, PixelFontRenderer? font)
    {
        _batch = batch;
        _textures = textures;
        Font = font;
    }

    public PixelFontRenderer? Font { get; }

    /// <param name="overlay">Drawn over the interface in the same batch, when it is showing.</param>
    public void Draw(World world, int screenHeight, CostOverlay? overlay = null)
    {
        _scan.Run(world);
        bool showOverlay = overlay is { Visible: true } && Font is not null;
        if (_scan.Graphics.Count == 0 && !showOverlay)
            return;
        _screenHeight = screenHeight;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        foreach (Graphic graphic in _scan.Graphics)
        {
            if (graphic is Image image)
                DrawImage(image);
            else if (graphic is Text text && Font is not null)
                Font.DrawText(_batch, text, text.Rectangle.Scale, screenHeight, ColorConvert.Premultiplied(text.DrawColor));
        }
        if (showOverlay)
            overlay!.Draw(_batch, Font!, screenHeight);
        _batch.End();
    }

    private void DrawImage(Image image)
    {
        Color color = ColorConvert.Premultiplied(image.DrawColor);
        if (color.A == 0)
            return;
        float scale = image.Rectangle.Scale;
        Sprite? sprite = image.DrawSprite;
        TextureRegion? region = sprite is null ? _textures.White : _textures.Get(sprite.Texture);
        if (region is not { } found)
            return;
        Texture2D texture = found.Texture;
        Rectangle source = sprite is null ? found.Source(0, 0, 1, 1) : found.Source(sprite.X, sprite.Y, sprite.Width, sprite.Height);
        switch (image.fillMethod)
        {
            case ImageFillMethod.Horizontal or ImageFillMethod.Vertical:
                image.GetLinearFill(out UiRect visible, out Vec2 uvMin, out Vec2 uvMax);
                _batch.Draw(texture, ToScreen(visible, scale), Part(source, uvMin, uvMax), color);
                break;
            case ImageFillMethod.Radial360:
                RadialFill.Draw(_batch, texture, ToScreen(image.Rectangle.Rect, scale), source, color, image.RadialSlice);
                break;
            default:
                Rectangle dest = ToScreen(image.Rectangle.Rect, scale);
                if (sprite is not null && image.sliceBorder.IsSliced)
                    NineSlice.Draw(_batch, texture, dest, source, image.sliceBorder, scale, color);
                else
                    _batch.Draw(texture, dest, source, color);
                break;
        }
    }

    /// <summary>A canvas rectangle (y up) as a screen rectangle (y down), edges rounded to whole pixels.</summary>
    private Rectangle ToScreen(UiRect rect, float scale)
    {
        int left = (int)MathF.Round(rect.X * scale);
        int right = (int)MathF.Round(rect.XMax * scale);
        int top = (int)MathF.Round(_screenHeight - rect.YMax * scale);
        int bottom = (int)MathF.Round(_screenHeight - rect.Y * scale);
        return new Rectangle(left, top, right - left, bottom - top);
    }

    /// <summary>The part of a texture rectangle between two 0–1 points given bottom-left origin.</summary>
    private static Rectangle Part(Rectangle source, Vec2 min, Vec2 max)
    {
        int left = source.X + (int)MathF.Round(min.X * source.Width);
        int right = source.X + (int)MathF.Round(max.X * source.Width);
        int top = source.Y + (int)MathF.Round((1f - max.Y) * source.Height);
        int bottom = source.Y + (int)MathF.Round((1f - min.Y) * source.Height);
        return new Rectangle(left, top, right - left, bottom - top);
    }
}
