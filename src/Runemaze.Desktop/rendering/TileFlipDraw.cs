using Microsoft.Xna.Framework.Graphics;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// A cell's flip as the sprite batch draws it: the batch mirrors the picture first, then turns it
/// clockwise on the screen. A diagonal flip swaps x and y, which is a quarter turn of a mirrored
/// picture; the other flips then mirror the result.
/// </summary>
internal static class TileFlipDraw
{
    public static (int QuarterTurns, SpriteEffects Effects) For(TileFlip flip) => flip switch
    {
        TileFlip.None => (0, SpriteEffects.None),
        TileFlip.Horizontal => (0, SpriteEffects.FlipHorizontally),
        TileFlip.Vertical => (0, SpriteEffects.FlipVertically),
        TileFlip.Horizontal | TileFlip.Vertical => (0, SpriteEffects.FlipHorizontally | SpriteEffects.FlipVertically),
        TileFlip.Diagonal => (1, SpriteEffects.FlipVertically),
        TileFlip.Diagonal | TileFlip.Horizontal => (1, SpriteEffects.None),
        TileFlip.Diagonal | TileFlip.Vertical => (1, SpriteEffects.FlipHorizontally | SpriteEffects.FlipVertically),
        _ => (1, SpriteEffects.FlipHorizontally),
    };
}
