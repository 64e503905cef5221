/*
 * Holds one colour with 8 bits per channel; alpha 0 alone makes it clear, whatever its other
 * channels.
 */
namespace Runemaze.Tools.Imaging;

public readonly record struct Rgba(byte R, byte G, byte B, byte A)
{
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    public static Rgba Hex(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public bool IsClear => A == 0;

    public Rgba WithAlpha(byte alpha) => new(R, G, B, alpha);
}
