using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// Images by their path under content/, kept with premultiplied alpha (as the sprite batch blends
/// them). All the art found at the start (every PNG file in a folder of the content and its overlays:
/// sprites, tilesets, the font) and a white pixel share one atlas texture, so a frame draws everything without changing texture; an image asked for later is
/// read on its own. A missing or broken file is reported once and then drawn as nothing.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    // Every desktop graphics device since long ago takes textures this large.
    private const int LargestAtlas = 4096;
    private const string WhitePath = "";
    private const int WhiteSide = 1;

    private readonly GraphicsDevice _device;
    private readonly ContentSource _content;
    private readonly Log _log;
    private readonly Dictionary<string, TextureRegion?> _regions = new(StringComparer.Ordinal);
    private readonly List<Texture2D> _owned = [];

    public TextureCache(GraphicsDevice device, ContentSource content, Log log)
    {
        _device = device;
        _content = content;
        _log = log;
        Atlas = Pack();
        White = _regions[WhitePath]!.Value;
    }

    /// <summary>The shared texture.</summary>
    public Texture2D Atlas { get; }

    /// <summary>One opaque white pixel, for plain colour fills.</summary>
    public TextureRegion White { get; }

    /// <summary>The textures in use: the atlas and any image read on its own.</summary>
    public int TextureCount => _owned.Count;

    public TextureRegion? Get(string path)
    {
        if (_regions.TryGetValue(path, out TextureRegion? region))
            return region;
        region = Load(path) is { } texture ? new TextureRegion(texture, 0, 0) : null;
        _regions[path] = region;
        return region;
    }

    public void Dispose()
    {
        foreach (Texture2D texture in _owned)
            texture.Dispose();
        _owned.Clear();
        _regions.Clear();
    }

    private Texture2D Pack()
    {
        var paths = new List<string>();
        var images = new List<Color[]>();
        var sizes = new List<(int Width, int Height)>();
        paths.Add(WhitePath);
        images.Add([Color.White]);
        sizes.Add((WhiteSide, WhiteSide));
        foreach (string folder in ArtFolders())
        {
            foreach (string file in _content.FilesIn(folder, "*.png"))
            {
                string path = folder + "/" + Path.GetFileName(file);
                if (Load(path) is not { } texture)
                {
                    _regions[path] = null;
                    continue;
                }
                var pixels = new Color[texture.Width * texture.Height];
                texture.GetData(pixels);
                paths.Add(path);
                images.Add(pixels);
                sizes.Add((texture.Width, texture.Height));
                _owned.Remove(texture);
                texture.Dispose();
            }
        }

        var at = new (int X, int Y)[sizes.Count];
        int side = AtlasLayout.Place(sizes.ToArray(), at, LargestAtlas);
        if (side == 0)
        {
            // Too much art for one texture: only the white pixel is shared, the rest is read on its own.
            _log.Write($"texture: the art does not fit a {LargestAtlas} x {LargestAtlas} atlas; each image is drawn from a texture of its own");
            paths.RemoveRange(1, paths.Count - 1);
            sizes.RemoveRange(1, sizes.Count - 1);
            side = AtlasLayout.Place(sizes.ToArray(), at, LargestAtlas);
        }

        var atlasPixels = new Color[side * side];
        for (int i = 0; i < paths.Count; i++)
            Blit(images[i], sizes[i].Width, sizes[i].Height, atlasPixels, side, at[i].X, at[i].Y);
        var atlas = new Texture2D(_device, side, side, false, SurfaceFormat.Color);
        atlas.SetData(atlasPixels);
        _owned.Add(atlas);
        for (int i = 0; i < paths.Count; i++)
            _regions[paths[i]] = new TextureRegion(atlas, at[i].X, at[i].Y);
        return atlas;
    }

    private IEnumerable<string> ArtFolders() =>
        _content.Roots.Where(Directory.Exists)
            .SelectMany(static root => Directory.EnumerateDirectories(root).Select(Path.GetFileName))
            .OfType<string>()
            .Distinct(StringComparer.Ordinal)
            .Order(StringComparer.Ordinal);

    // The image and a gutter round it made of copies of its outermost pixels.
    private static void Blit(Color[] image, int width, int height, Color[] atlas, int side, int left, int top)
    {
        int g = AtlasLayout.Gutter;
        for (int y = -g; y < height + g; y++)
        {
            int sy = Math.Clamp(y, 0, height - 1);
            for (int x = -g; x < width + g; x++)
            {
                int sx = Math.Clamp(x, 0, width - 1);
                atlas[(top + y) * side + left + x] = image[sy * width + sx];
            }
        }
    }

    private Texture2D? Load(string path)
    {
        try
        {
            using Stream stream = _content.Open(path);
            Texture2D texture = Texture2D.FromStream(_device, stream, PremultiplyAlpha);
            _owned.Add(texture);
            return texture;
        }
        catch (Exception error) when (error is IOException or InvalidOperationException or ArgumentException or UnauthorizedAccessException)
        {
            _log.Write($"texture: content/{path} could not be loaded, it is not drawn ({error.Message})");
            return null;
        }
    }

    // Colours arrive as straight RGBA bytes; blending wants them multiplied by their alpha.
    internal static void PremultiplyAlpha(byte[] rgba)
    {
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            byte a = rgba[i + 3];
            if (a == 255)
                continue;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }
}
