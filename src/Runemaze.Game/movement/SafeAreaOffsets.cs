using Runemaze.Platform;

namespace Runemaze.Game;

// The corner offsets that inset a full-screen panel from the screen's unsafe margins, in UI units.
// Each edge moves by its own margin: the left and bottom edges in by the margins left of and below
// the safe area, the right and top edges by those right of and above it. A notch at the top thus
// pushes the panel's top edge down and a system bar at the bottom pushes its bottom edge up, even
// when the two margins differ.
public readonly record struct SafeAreaOffsets(Vec2 OffsetMin, Vec2 OffsetMax)
{
    /// <param name="scale">UI units per screen pixel, the same on both axes.</param>
    public static SafeAreaOffsets For(PixelRect safe, float screenWidth, float screenHeight, float scale)
    {
        float left = safe.X;
        float right = screenWidth - safe.XMax;
        float bottom = safe.Y;
        float top = screenHeight - safe.YMax;
        return new SafeAreaOffsets(
            new Vec2(left * scale, bottom * scale),
            // 0 - x rather than -x: a margin of 0 gives 0, not -0.
            new Vec2(0f - (right * scale), 0f - (top * scale)));
    }
}
