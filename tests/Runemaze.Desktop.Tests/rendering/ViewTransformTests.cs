/*
 * Checks the arithmetic that maps world units, with y up, to screen pixels, with y down, at a
 * whole-number scale. The expected values follow from 16 pixels a unit and a view size that is
 * half the visible height, so size 6 needs 192 pixels per scale step. At 720 pixels high that
 * gives scale 3, or 48 pixels a unit.
 */
namespace Runemaze.Desktop.Tests;

public sealed class ViewTransformTests
{
    /// <summary>
    /// 1080 / 192 is 5.6, so 5; 383 falls one pixel short of 2. Too small a screen or a size of
    /// zero or less still gives 1.
    /// </summary>
    [Theory]
    [InlineData(6f, 720, 3)]
    [InlineData(6f, 1080, 5)]
    [InlineData(6f, 191, 1)]
    [InlineData(6f, 384, 2)]
    [InlineData(6f, 383, 1)]
    [InlineData(0f, 720, 1)]
    [InlineData(-2f, 720, 1)]
    public void The_scale_is_the_largest_whole_one_that_shows_the_whole_view_height(float size, int height, int scale) =>
        Assert.Equal(scale, ViewTransform.ScaleFor(size, height));

    [Fact]
    public void The_camera_centre_lands_mid_screen_on_a_whole_pixel()
    {
        ViewTransform view = ViewTransform.For(new Vec2(0.01f, -0.02f), 6f, 1280, 720);
        // A camera a little below the origin shows the origin a pixel above the middle (y down).
        Assert.Equal((640, 359), (view.OriginX, view.OriginY));
        Assert.Equal(new Vec2(640f + 48f, 359f - 48f), view.ToScreen(new Vec2(1f, 1f)));
    }

    [Fact]
    public void The_visible_world_is_the_screen_in_world_units()
    {
        ViewTransform view = ViewTransform.For(new Vec2(2f, 1f), 6f, 1280, 720);
        (Vec2 min, Vec2 max) = view.VisibleWorld();
        Assert.Equal(new Vec2(2f - 640f / 48f, 1f - 7.5f), min);
        Assert.Equal(new Vec2(2f + 640f / 48f, 1f + 7.5f), max);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 16, 640, 312)]
    [InlineData(0.51f, 0.5f, 16, 640, 312)]
    [InlineData(0.5f, 0.5f, 15, 642, 314)] // half pixels round up
    public void A_sprite_centred_on_a_point_starts_on_a_whole_pixel(float x, float y, int size, int left, int top)
    {
        // At scale 3 a 15-pixel sprite is 45 wide, so its left edge is 640 + 24 - 22.5 = 641.5,
        // which becomes 642.
        ViewTransform view = ViewTransform.For(Vec2.Zero, 6f, 1280, 720);
        Assert.Equal((left, top), view.SpriteTopLeft(new Vec2(x, y), size, size));
    }
}
