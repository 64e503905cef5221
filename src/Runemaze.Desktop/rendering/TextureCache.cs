using Microsoft.Xna.Framework.Graphics;
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// Textures by their path under content/, read from PNG once and kept with premultiplied alpha (as
/// the sprite batch blends them). A missing or broken file is reported once and then drawn as nothing.
/// </summary>
internal sealed class TextureCache(GraphicsDevice device, ContentSource content, Log log) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public Texture2D? Get(string path)
    {
        if (_textures.TryGetValue(path, out Texture2D? texture))
            return texture;
        texture = Load(path);
        _textures[path] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (Texture2D? texture in _textures.Values)
            texture?.Dispose();
        _textures.Clear();
    }

    private Texture2D? Load(string path)
    {
        try
        {
            using Stream stream = content.Open(path);
            return Texture2D.FromStream(device, stream, PremultiplyAlpha);
        }
        catch (Exception error) when (error is IOException or InvalidOperationException or ArgumentException or UnauthorizedAccessException)
        {
            log.Write($"texture: content/{path} could not be loaded, it is not drawn ({error.Message})");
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
