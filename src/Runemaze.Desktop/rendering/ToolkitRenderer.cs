/*
 * Paints interface panels with a sprite batch, using the shared white pixel for flat colours and
 * the texture cache for images. Draw goes through the active hosts in list order and hands each
 * one's root element to DrawElement, which paints that element and then calls itself for the
 * children. ToScreen turns panel units into whole screen pixels on the way. Draw begins and ends
 * the batch itself, so the batch must not already be begun when it is called.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// Draws every open interface document over the rest: each element's background and border from its
/// resolved style, parents under children, and a label's text in the pixel font, centred on its height.
/// </summary>
internal sealed class ToolkitRenderer
{
    private readonly SpriteBatch _batch;
    /// <summary>
    /// When null, boxes and images are still drawn and labels show no text.
    /// </summary>
    private readonly PixelFontRenderer? _font;
    private readonly Texture2D _texture;
    /// <summary>
    /// The white pixel's place inside _texture; stretched over a box and tinted, it gives a solid
    /// fill.
    /// </summary>
    private readonly Rectangle _white;
    private readonly TextureCache _textures;

    public ToolkitRenderer(SpriteBatch batch, PixelFontRenderer? font, TextureCache textures)
    {
        _batch = batch;
        _font = font;
        _textures = textures;
        TextureRegion white = textures.White;
        _texture = white.Texture;
        _white = white.Source(0, 0, 1, 1);
    }

    public void Draw(World world)
    {
        IReadOnlyList<ToolkitPanelHost> hosts = world.Tracked<ToolkitPanelHost>();
        // The batch is begun at the first active host, so a frame with no open panel costs no
        // batch at all.
        bool begun = false;
        for (int i = 0; i < hosts.Count; i++)
        {
            ToolkitPanelHost host = hosts[i];
            if (!host.IsActiveAndEnabled)
                continue;
            if (!begun)
            {
                // Deferred mode keeps the order of the calls, which is what puts children over
                // parents and later hosts over earlier ones. AlphaBlend expects premultiplied
                // colours, hence the conversions in DrawElement.
                _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
                begun = true;
            }
            DrawElement(host, host.panel.visualTree, host.Scale);
        }
        if (begun)
            _batch.End();
    }

    private void DrawElement(ToolkitPanelHost host, VisualElement element, float scale)
    {
        ResolvedStyle style = element.resolvedStyle;
        // The parent's position is not added, so layout has to be relative to the whole panel.
        Rectangle box = ToScreen(element.layout, scale);
        if (style.backgroundColor is { } fill)
            _batch.Draw(_texture, box, _white, ColorConvert.Premultiplied(fill));
        // The style's name becomes a sprite through the host, and the sprite a texture region
        // through the cache. If any step gives null, the image is skipped and the rest of the
        // element is still drawn.
        if (style.backgroundImage is { } name && host.images?.Invoke(name) is { } sprite && _textures.Get(sprite.Texture) is { } region)
        {
            Rectangle source = region.Source(sprite.X, sprite.Y, sprite.Width, sprite.Height);
            NineSlice.Draw(_batch, region.Texture, box, source, SliceBorder.All(style.backgroundSlice), scale, Color.White);
        }
        // A border wider than 0 gets at least one pixel, so a thin one does not vanish at a small
        // scale: 1 * 0.4 rounds to 0 and is drawn as 1.
        if (style.borderColor is { } edge && style.borderWidth > 0f)
            DrawBorder(box, Math.Max(1, (int)MathF.Round(style.borderWidth * scale)), ColorConvert.Premultiplied(edge));
        if (element is Label { text.Length: > 0 } label && _font is not null)
        {
            // The font takes whole scales only, so the product is rounded and kept at 1 or more.
            int fontScale = Math.Max(1, (int)MathF.Round(style.fontScale * scale));
            int inset = (int)MathF.Round(style.padding * scale);
            Color color = ColorConvert.Premultiplied(style.color);
            if (style.wrap)
            {
                // Padding narrows the box on both sides; the width stays at least 1 when the
                // padding is larger than the box.
                var inner = new Rectangle(box.X + inset, box.Y, Math.Max(1, box.Width - 2 * inset), box.Height);
                _font.Draw(_batch, label.text, inner, fontScale, color, TextAlign.Left, TextVerticalAlign.Middle, wrap: true);
            }
            else
            {
                // One line is centred by its measured height: 16 pixels of text in a box of 40
                // start 12 below its top.
                Point size = _font.Measure(label.text, fontScale);
                _font.DrawString(_batch, label.text, new Point(box.X + inset, box.Y + (box.Height - size.Y) / 2), fontScale, color);
            }
        }
        for (int i = 0; i < element.childCount; i++)
            DrawElement(host, element[i], scale);
    }

    private void DrawBorder(Rectangle box, int width, Color color)
    {
        // The four strips lie inside the box, so a border never makes an element larger.
        _batch.Draw(_texture, new Rectangle(box.X, box.Y, box.Width, width), _white, color);
        _batch.Draw(_texture, new Rectangle(box.X, box.Bottom - width, box.Width, width), _white, color);
        _batch.Draw(_texture, new Rectangle(box.X, box.Y, width, box.Height), _white, color);
        _batch.Draw(_texture, new Rectangle(box.Right - width, box.Y, width, box.Height), _white, color);
    }

    // Panel units are already y-down from the top-left, like the screen.
    private static Rectangle ToScreen(UiRect rect, float scale)
    {
        // Edges are rounded, not sizes, so neighbours that share an edge meet without a gap or
        // overlap. At scale 1.5 an element from 1 to 3 covers pixels 2 to 4, and one that starts
        // at 3 begins at 4; a rounded width of 3 would have reached 5.
        int left = (int)MathF.Round(rect.X * scale);
        int top = (int)MathF.Round(rect.Y * scale);
        int right = (int)MathF.Round(rect.XMax * scale);
        int bottom = (int)MathF.Round(rect.YMax * scale);
        return new Rectangle(left, top, right - left, bottom - top);
    }
}
