using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>The pass over the world: everything fixed to the window, in one sprite batch of its own.</summary>
internal sealed class UiRenderer(SpriteBatch batch, PixelFontRenderer? font)
{
    private readonly List<ScreenLabel> _labels = [];

    public PixelFontRenderer? Font => font;

    public void Draw(World world, int screenWidth, int screenHeight)
    {
        _labels.Clear();
        world.FindAll(_labels);
        if (_labels.Count == 0 || font is null)
            return;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        foreach (ScreenLabel label in _labels)
        {
            if (label.Enabled)
                DrawLabel(label, screenWidth, screenHeight);
        }
        batch.End();
    }

    private void DrawLabel(ScreenLabel label, int screenWidth, int screenHeight)
    {
        int scale = label.ScaleFor(screenHeight);
        int x = (int)MathF.Floor(label.anchorX * screenWidth) + label.offsetX * scale;
        int y = (int)MathF.Floor(label.anchorY * screenHeight) + label.offsetY * scale;
        int width = label.boxWidth * scale;
        var box = new Rectangle(x, y, width, 0);
        font!.Draw(batch, label.text, box, scale, ColorConvert.Premultiplied(label.color), label.align, wrap: width > 0);
    }
}
