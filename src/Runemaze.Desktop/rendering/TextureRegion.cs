using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Runemaze.Desktop;

/// <summary>Where one image lies in a texture: the shared atlas, or a texture of its own.</summary>
internal readonly record struct TextureRegion(Texture2D Texture, int X, int Y)
{
    /// <summary>A rectangle of the image, in the texture's pixels.</summary>
    public Rectangle Source(int x, int y, int width, int height) => new(X + x, Y + y, width, height);

    public Rectangle Source(Rectangle inImage) => new(X + inImage.X, Y + inImage.Y, inImage.Width, inImage.Height);
}
