using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Runemaze.Desktop;

/// <summary>Saves what has been drawn into the back buffer as an opaque PNG of the window's size.</summary>
internal static class ScreenshotWriter
{
    public static void Save(GraphicsDevice device, string path)
    {
        int width = device.PresentationParameters.BackBufferWidth;
        int height = device.PresentationParameters.BackBufferHeight;
        var pixels = new Color[width * height];
        device.GetBackBufferData(pixels);
        // Blending leaves partial alpha in the buffer; the window shows it opaque, so the file does too.
        for (int i = 0; i < pixels.Length; i++)
            pixels[i].A = 255;
        using var texture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        texture.SetData(pixels);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        using FileStream file = File.Create(path);
        texture.SaveAsPng(file, width, height);
    }
}
