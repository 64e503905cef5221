/*
 * Converts the platform's float colours to XNA colours, clamping each channel to 0–1 first;
 * premultiplied, half-transparent red (1, 0, 0, 0.5) becomes (0.5, 0, 0, 0.5).
 */
using Microsoft.Xna.Framework;
using Runemaze.Platform;

namespace Runemaze.Desktop;

internal static class ColorConvert
{
    /// <summary>A tint for premultiplied blending: colour channels scaled by alpha.</summary>
    public static Color Premultiplied(Rgba c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Color(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    public static Color Opaque(Rgba c) => new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), 1f);
}
