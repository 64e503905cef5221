namespace Runemaze.Platform;

/// <summary>
/// A rectangle of a texture, named by the texture's path under content/ (for example
/// "sprites/player.png"). Drawn centred on its owner at <see cref="PixelsPerUnit"/> pixels per world unit.
/// </summary>
public sealed record Sprite(string Texture, int X, int Y, int Width, int Height)
{
    /// <summary>Art is drawn at 16 pixels per cell; a cell is one world unit.</summary>
    public const int PixelsPerUnit = 16;

    public string Name { get; init; } = "";

    public float WorldWidth => Width / (float)PixelsPerUnit;

    public float WorldHeight => Height / (float)PixelsPerUnit;

    public override string ToString() => string.IsNullOrEmpty(Name) ? $"{Texture}[{X},{Y},{Width}x{Height}]" : Name;
}
