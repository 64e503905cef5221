using Runemaze.Platform;

namespace Runemaze.Game.Content;

/// <summary>Tiled keeps flip and rotation flags in the top four bits of a global tile id.</summary>
public static class TiledGid
{
    public const uint FlipHorizontal = 0x80000000;
    public const uint FlipVertical = 0x40000000;
    public const uint FlipDiagonal = 0x20000000;
    public const uint RotateHexagonal = 0x10000000;
    public const uint FlagMask = FlipHorizontal | FlipVertical | FlipDiagonal | RotateHexagonal;

    public static uint Strip(uint raw) => raw & ~FlagMask;

    // The hexagonal turn means nothing on a square map, where the editor ignores it too.
    public static TileFlip FlipOf(uint raw) =>
        ((raw & FlipHorizontal) != 0 ? TileFlip.Horizontal : TileFlip.None)
        | ((raw & FlipVertical) != 0 ? TileFlip.Vertical : TileFlip.None)
        | ((raw & FlipDiagonal) != 0 ? TileFlip.Diagonal : TileFlip.None);
}
