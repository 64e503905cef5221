using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// Draws the world through its main camera in one sprite batch: the visible cells of every tile
/// layer and every sprite renderer in view, by sorting order (equal orders in creation order), point
/// sampled. The layers and renderers come from the world's own lists of them, not a search of the world.
/// </summary>
internal sealed class WorldRenderer(GraphicsDevice device, TextureCache textures) : IDisposable
{
    // Art may reach past its cell (a tall tomb, a rotated sprite's corners): a sprite this far outside
    // the view, in world units, is still drawn, so nothing pops in at the edges.
    private const float CullMargin = 1f;
    // The sprite batch's own starting size; it grows by itself, a little at a time, when a frame draws more.
    private const int FirstBatchCapacity = 256;

    private readonly List<DrawItem> _items = [];
    private SpriteBatch _batch = new(device, FirstBatchCapacity);
    private int _batchCapacity = FirstBatchCapacity;

    /// <summary>The transform of the last frame drawn (for pointers that look into the world).</summary>
    public ViewTransform View { get; private set; }

    public int QuadsDrawn { get; private set; }

    /// <param name="transform">Applied to every quad after placing it: a stretch of the whole view.</param>
    public void Draw(World world, Camera camera, int screenWidth, int screenHeight, Matrix? transform = null)
    {
        View = ViewTransform.For(camera.Entity.Position2D, camera.orthographicSize, screenWidth, screenHeight);
        MakeRoom(world);
        Gather(world);
        QuadsDrawn = 0;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone, null, transform);
        foreach (DrawItem item in _items)
        {
            if (item.Layer is { } layer)
                DrawLayer(layer);
            else if (item.Renderer is { } renderer)
                DrawSprite(renderer);
        }
        _batch.End();
    }

    public void Dispose() => _batch.Dispose();

    // The most quads a frame of this level at this view size can draw, wherever the camera goes: the
    // lists and the batch are made that large when a level starts or the window grows, so that a
    // camera that comes to see more of the level allocates nothing in play.
    private void MakeRoom(World world)
    {
        IReadOnlyList<TileLayer> layers = world.Tracked<TileLayer>();
        IReadOnlyList<SpriteRenderer> renderers = world.Tracked<SpriteRenderer>();
        _items.EnsureCapacity(layers.Count + renderers.Count);
        int ppu = View.PixelsPerUnit;
        // The cells across and down a view can touch, with the cell of margin on each side.
        int across = View.ScreenWidth / ppu + 4;
        int down = View.ScreenHeight / ppu + 4;
        long quads = renderers.Count;
        for (int i = 0; i < layers.Count; i++)
            quads += layers[i].outside is null ? (long)Math.Min(layers[i].Width, across) * Math.Min(layers[i].Height, down) : (long)across * down;
        if (quads <= _batchCapacity)
            return;
        _batchCapacity = (int)Math.Min(int.MaxValue / 2, quads + quads / 4);
        _batch.Dispose();
        _batch = new SpriteBatch(device, _batchCapacity);
    }

    private void Gather(World world)
    {
        _items.Clear();
        IReadOnlyList<TileLayer> layers = world.Tracked<TileLayer>();
        IReadOnlyList<SpriteRenderer> renderers = world.Tracked<SpriteRenderer>();
        (Vec2 min, Vec2 max) = View.VisibleWorld();
        for (int i = 0; i < layers.Count; i++)
        {
            TileLayer layer = layers[i];
            if (layer.IsActiveAndEnabled)
                _items.Add(new DrawItem(layer.sortingOrder, i, layer, null));
        }
        for (int i = 0; i < renderers.Count; i++)
        {
            SpriteRenderer renderer = renderers[i];
            if (renderer.sprite is { } sprite && renderer.IsActiveAndEnabled && InView(renderer, sprite, min, max))
                _items.Add(new DrawItem(renderer.sortingOrder, layers.Count + i, null, renderer));
        }
        _items.Sort(DrawOrder.Comparison);
    }

    // Half the larger side covers the sprite at any rotation within the margin.
    private static bool InView(SpriteRenderer renderer, Sprite sprite, Vec2 min, Vec2 max)
    {
        Vec2 centre = renderer.Entity.Position2D + renderer.offset;
        float reach = MathF.Max(sprite.WorldWidth, sprite.WorldHeight) * 0.5f + CullMargin;
        return centre.X + reach >= min.X && centre.X - reach <= max.X && centre.Y + reach >= min.Y && centre.Y - reach <= max.Y;
    }

    private void DrawLayer(TileLayer layer)
    {
        if (layer.outside is { } rock)
            DrawOutside(layer, rock);
        if (layer.Width == 0 || layer.Height == 0)
            return;
        ViewTransform view = View;
        int ppu = view.PixelsPerUnit;
        (int baseX, int baseY, int viewFirstX, int viewLastX, int viewFirstY, int viewLastY) = CellsInView(layer);
        int firstX = Math.Max(layer.Min.X, viewFirstX);
        int lastX = Math.Min(layer.Min.X + layer.Width - 1, viewLastX);
        int firstY = Math.Max(layer.Min.Y, viewFirstY);
        int lastY = Math.Min(layer.Min.Y + layer.Height - 1, viewLastY);

        // Rows from the top of the screen down, so taller art overlaps the row above it.
        for (int j = lastY; j >= firstY; j--)
        {
            int centreY = baseY - j * ppu - ppu / 2;
            for (int i = firstX; i <= lastX; i++)
            {
                var cell = new CellPos(i, j, 0);
                TileAsset? tile = layer.GetTile(cell);
                if (tile?.GetSprite(layer, cell) is not { } sprite || textures.Get(sprite.Texture) is not { } region)
                    continue;
                Texture2D texture = region.Texture;
                int w = sprite.Width * view.Scale;
                int h = sprite.Height * view.Scale;
                int centreX = baseX + i * ppu + ppu / 2;
                Rectangle source = region.Source(sprite.X, sprite.Y, sprite.Width, sprite.Height);
                TileFlip flip = layer.GetFlip(cell);
                if (flip == TileFlip.None)
                {
                    _batch.Draw(texture, new Rectangle(centreX - w / 2, centreY - h / 2, w, h), source, Color.White);
                }
                else
                {
                    // Mirrored and turned about the cell's centre, as the level editor shows it.
                    (int turns, SpriteEffects effects) = TileFlipDraw.For(flip);
                    _batch.Draw(texture, new Vector2(centreX, centreY), source, Color.White, turns * MathHelper.PiOver2,
                        new Vector2(sprite.Width / 2f, sprite.Height / 2f), view.Scale, effects, 0f);
                }
                QuadsDrawn++;
            }
        }
    }

    // The screen pixel of the layer's origin, rounded once so every cell sits a whole number of cells
    // from it, and the cells the view touches with one cell of margin each side for art larger than its cell.
    private (int BaseX, int BaseY, int FirstX, int LastX, int FirstY, int LastY) CellsInView(TileLayer layer)
    {
        ViewTransform view = View;
        Vec2 origin = layer.Entity.Position2D;
        Vec2 originPixel = view.ToScreen(origin);
        (Vec2 min, Vec2 max) = view.VisibleWorld();
        return ((int)MathF.Floor(originPixel.X + 0.5f), (int)MathF.Floor(originPixel.Y + 0.5f),
            (int)MathF.Floor(min.X - origin.X) - 1, (int)MathF.Floor(max.X - origin.X) + 1,
            (int)MathF.Floor(min.Y - origin.Y) - 1, (int)MathF.Floor(max.Y - origin.Y) + 1);
    }

    // Every empty cell the view touches, in or out of the layer's rectangle, gets the layer's rock,
    // on the same whole-cell grid as the painted cells.
    private void DrawOutside(TileLayer layer, Sprite rock)
    {
        if (textures.Get(rock.Texture) is not { } region)
            return;
        ViewTransform view = View;
        int ppu = view.PixelsPerUnit;
        (int baseX, int baseY, int firstX, int lastX, int firstY, int lastY) = CellsInView(layer);
        Rectangle source = region.Source(rock.X, rock.Y, rock.Width, rock.Height);
        Color tint = ColorConvert.Premultiplied(layer.outsideTint);
        int w = rock.Width * view.Scale;
        int h = rock.Height * view.Scale;
        for (int j = lastY; j >= firstY; j--)
        {
            int centreY = baseY - j * ppu - ppu / 2;
            for (int i = firstX; i <= lastX; i++)
            {
                if (layer.HasTile(new CellPos(i, j, 0)))
                    continue;
                int centreX = baseX + i * ppu + ppu / 2;
                _batch.Draw(region.Texture, new Rectangle(centreX - w / 2, centreY - h / 2, w, h), source, tint);
                QuadsDrawn++;
            }
        }
    }

    private void DrawSprite(SpriteRenderer renderer)
    {
        Sprite sprite = renderer.sprite!;
        if (textures.Get(sprite.Texture) is not { } region)
            return;
        ViewTransform view = View;
        (int x, int y) = view.SpriteTopLeft(renderer.Entity.Position2D + renderer.offset, sprite.Width, sprite.Height);
        float halfW = sprite.Width / 2f;
        float halfH = sprite.Height / 2f;
        // A sprite at its own size keeps the whole-pixel scale of the view, so it stays crisp.
        float scale = renderer.scale == 1f ? view.Scale : view.Scale * renderer.scale;
        // Drawn about its centre so a rotation turns it in place; y is down on the screen, so the angle flips.
        float rotation = -MathHelper.ToRadians(renderer.Entity.EulerAngles.Z);
        _batch.Draw(
            region.Texture,
            new Vector2(x + halfW * view.Scale, y + halfH * view.Scale),
            region.Source(sprite.X, sprite.Y, sprite.Width, sprite.Height),
            ColorConvert.Premultiplied(renderer.color),
            rotation,
            new Vector2(halfW, halfH),
            scale,
            renderer.flipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None,
            0f);
        QuadsDrawn++;
    }
}
