namespace Runemaze.Platform;

/// <summary>
/// How a painted cell's picture is mirrored, as a level editor stores it: across its diagonal first
/// (top-left to bottom-right, swapping x and y), then left to right, then top to bottom. Together they
/// give the four turns and four mirrors of a square tile.
/// </summary>
[Flags]
public enum TileFlip : byte
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Diagonal = 4,
}
