namespace Runemaze.Platform;

/// <summary>
/// Margins of a sprite, in sprite pixels, that stay unstretched when an image is drawn larger
/// (the corners keep their size, edges stretch one way, the centre both). All zero: not sliced.
/// </summary>
public readonly record struct SliceBorder(int Left, int Bottom, int Right, int Top)
{
    public static readonly SliceBorder None = default;

    public static SliceBorder All(int pixels) => new(pixels, pixels, pixels, pixels);

    public bool IsSliced => Left > 0 || Bottom > 0 || Right > 0 || Top > 0;
}
