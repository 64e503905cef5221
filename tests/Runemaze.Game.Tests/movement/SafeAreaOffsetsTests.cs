/*
 * Checks SafeAreaOffsets.For as plain arithmetic, with no world or canvas: margins in pixels times
 * a scale give the offsets of a stretched rectangle.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public class SafeAreaOffsetsTests
{
    /// <summary>
    /// In the last row the right margin is 1000 - (10 + 970) = 20 and the top 500 - (20 + 450) =
    /// 30. Times 2 and negated they give (-40, -60), as the upper-right corner moves inwards.
    /// </summary>
    [Theory]
    // screen W×H, safe area x, y, w, h, UI units per pixel -> lower-left offset, upper-right offset
    [InlineData(1280, 720, 0, 0, 1280, 720, 1f, 0f, 0f, 0f, 0f)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080, 0.6666667f, 0f, 0f, 0f, 0f)]
    [InlineData(2400, 1080, 100, 0, 2300, 1080, 0.5f, 50f, 0f, 0f, 0f)]
    [InlineData(2400, 1080, 100, 0, 2200, 1080, 0.5f, 50f, 0f, -50f, 0f)]
    [InlineData(1080, 2400, 0, 60, 1080, 2240, 0.5f, 0f, 30f, 0f, -50f)]
    [InlineData(1000, 500, 10, 20, 970, 450, 2f, 20f, 40f, -40f, -60f)]
    public void Each_edge_moves_in_by_its_own_margin(
        int width, int height, float x, float y, float w, float h, float scale,
        float minX, float minY, float maxX, float maxY)
    {
        var offsets = SafeAreaOffsets.For(new PixelRect(x, y, w, h), width, height, scale);

        Assert.Equal(minX, offsets.OffsetMin.X, 4);
        Assert.Equal(minY, offsets.OffsetMin.Y, 4);
        Assert.Equal(maxX, offsets.OffsetMax.X, 4);
        Assert.Equal(maxY, offsets.OffsetMax.Y, 4);
    }

    /// <summary>
    /// Negating a zero margin would yield -0, which compares equal to 0, so the sign has to be
    /// tested by itself.
    /// </summary>
    [Fact]
    public void A_full_screen_safe_area_gives_positive_zeros()
    {
        var offsets = SafeAreaOffsets.For(new PixelRect(0, 0, 800, 600), 800, 600, 1.6f);
        Assert.False(float.IsNegative(offsets.OffsetMax.X) || float.IsNegative(offsets.OffsetMax.Y));
    }
}
