/*
 * Checks the geometry of UiRectangle and Canvas with exact numbers. Each test builds its own
 * UiScene, hangs rectangles under the canvas entity and reads back Rect in canvas units, or
 * converts between screen pixels and local points. The canvas scale links the two: a screen length
 * is the canvas length times Canvas.Scale.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

public class UiRectangleTests
{
    /// <summary>
    /// The size is the anchor span times the parent size, plus sizeDelta; the pivot sits at the
    /// same fraction between the anchors, plus anchoredPosition. In the fifth row the width is 1280
    /// - 100 = 1180, the pivot lies at 640 + 5 = 645, and the left edge at 645 - 590 = 55.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rect on the 1280 x 720 canvas
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 590f, 335f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 1170f, 650f, 100f, 50f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -5f, -20f, 40f, 10f, 675f, 1260f, 40f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 5f, 0f, -100f, -20f, 55f, 10f, 1180f, 700f)]
    [InlineData(0.25f, 0f, 0.75f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 320f, 0f, 640f, 360f)]
    public void Rect_follows_anchors_pivot_position_and_size(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float width, float height)
    {
        var ui = new UiScene();
        UiRectangle rect = ui.World.CreateEntity("e", ui.Canvas.Entity).AddComponent<UiRectangle>();
        rect.anchorMin = new(minX, minY);
        rect.anchorMax = new(maxX, maxY);
        rect.pivot = new(pivotX, pivotY);
        rect.anchoredPosition = new(posX, posY);
        rect.sizeDelta = new(sizeX, sizeY);

        Assert.Equal(new UiRect(x, y, width, height), rect.Rect);
    }

    /// <summary>
    /// With both anchors on one point the anchor span is zero, so sizeDelta is the whole size. In
    /// the third row the pivot hangs 36 below the top edge at 684, and half the height of 50 brings
    /// the bottom to 659.
    /// </summary>
    [Theory]
    // anchor, pivot, position -> where a 100 x 50 element lands on the 1280 x 720 canvas
    [InlineData(0f, 1f, 0f, 1f, 8f, -8f, 8f, 662f)]
    [InlineData(1f, 1f, 1f, 1f, -8f, -8f, 1172f, 662f)]
    [InlineData(0.5f, 1f, 0.5f, 0.5f, 0f, -36f, 590f, 659f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 590f, 335f)]
    [InlineData(0f, 0.5f, 0f, 0.5f, 30f, 0f, 30f, 335f)]
    public void Place_anchors_to_one_point_and_hangs_from_the_pivot(float anchorX, float anchorY, float pivotX, float pivotY, float posX, float posY, float x, float y)
    {
        var ui = new UiScene();
        UiRectangle rect = ui.World.CreateEntity("e", ui.Canvas.Entity).AddComponent<UiRectangle>();
        rect.Place(new Vec2(anchorX, anchorY), new Vec2(pivotX, pivotY), new Vec2(posX, posY), new Vec2(100f, 50f));

        Assert.Equal(new UiRect(x, y, 100f, 50f), rect.Rect);
        Assert.Equal((rect.anchorMin, rect.anchorMax), (new Vec2(anchorX, anchorY), new Vec2(anchorX, anchorY)));
    }

    [Fact]
    public void Corner_offsets_move_one_corner_and_keep_the_other()
    {
        var ui = new UiScene();
        UiRectangle rect = ui.World.CreateEntity("panel", ui.Canvas.Entity).AddComponent<UiRectangle>();
        rect.anchorMin = Vec2.Zero;
        rect.anchorMax = Vec2.One;
        // An off-centre pivot makes x and y shift by different shares, so a setter that assumed a
        // centred pivot would fail here.
        rect.pivot = new(0.25f, 0.75f);
        rect.sizeDelta = Vec2.Zero;

        // Only the lower-left corner moves: the size shrinks by (10, 20) while the upper-right
        // corner stays at (1280, 720).
        rect.offsetMin = new(10f, 20f);
        Assert.Equal(new UiRect(10f, 20f, 1270f, 700f), rect.Rect);
        rect.offsetMax = new(-30f, -40f);
        Assert.Equal(new UiRect(10f, 20f, 1240f, 660f), rect.Rect);

        Assert.Equal(new Vec2(10f, 20f), rect.offsetMin);
        Assert.Equal(new Vec2(-30f, -40f), rect.offsetMax);
        // sizeDelta equals offsetMax - offsetMin: (-30 - 10, -40 - 20).
        Assert.Equal(new Vec2(-40f, -60f), rect.sizeDelta);
        // Both setters must also move anchoredPosition, here to (10 - 40 × 0.25, 20 - 60 × 0.75) =
        // (0, -25), or the untouched corner would drift.
        Assert.Equal(rect.offsetMin + rect.sizeDelta * rect.pivot, rect.anchoredPosition);
    }

    [Fact]
    public void Child_is_laid_out_inside_its_parent_rectangle_and_the_canvas_entity_spans_the_canvas()
    {
        var ui = new UiScene();
        UiRectangle parent = UiScene.Place(ui.World.CreateEntity("parent", ui.Canvas.Entity), new(100f, 50f), new(200f, 100f));
        UiRectangle child = ui.World.CreateEntity("child", parent.Entity).AddComponent<UiRectangle>();
        child.anchorMin = child.anchorMax = Vec2.One;
        child.pivot = Vec2.One;
        child.sizeDelta = new(20f, 10f);

        // Rect is in canvas units, not relative to the parent: the parent's upper-right corner is
        // (300, 150), and the child's pivot corner sits on it.
        Assert.Equal(new UiRect(280f, 140f, 20f, 10f), child.Rect);
        Assert.Equal(new UiRect(0f, 0f, 1280f, 720f), ui.Canvas.Rectangle.Rect);
    }

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, so the reference area fits and
    /// the canvas grows along the other axis. For 800 x 600 that is min(0.625, 0.833) = 0.625,
    /// giving a canvas of 1280 x 960.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1280f, 720f)]
    [InlineData(1920, 1080, 1.5f, 1280f, 720f)]
    [InlineData(2560, 1080, 1.5f, 1706.6666f, 720f)]
    [InlineData(800, 600, 0.625f, 1280f, 960f)]
    [InlineData(720, 1280, 0.5625f, 1280f, 2275.5557f)]
    public void Canvas_fits_the_reference_size_and_covers_the_screen(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        var ui = new UiScene(width, height);

        Assert.Equal(scale, ui.Canvas.Scale, 5);
        Assert.Equal(canvasWidth, ui.Canvas.Rect.Width, 2);
        Assert.Equal(canvasHeight, ui.Canvas.Rect.Height, 2);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    [InlineData(720, 1280)]
    public void Screen_to_local_round_trips_and_measures_from_the_pivot(int width, int height)
    {
        var ui = new UiScene(width, height);
        UiRectangle rect = ui.World.CreateEntity("corner", ui.Canvas.Entity).AddComponent<UiRectangle>();
        // With the pivot in the upper-right corner, local points inside the element have negative
        // coordinates, and the corner itself is (0, 0).
        rect.anchorMin = rect.anchorMax = rect.pivot = Vec2.One;
        rect.anchoredPosition = new(-20f, -20f);
        rect.sizeDelta = new(200f, 100f);
        float scale = ui.Canvas.Scale;

        PixelRect screen = rect.ScreenRect;
        // The 20-unit margin is in canvas units, so it takes 20 × scale pixels: 30 at 1920 x 1080.
        Assert.Equal(width - 20f * scale, screen.XMax, 3);
        Assert.Equal(height - 20f * scale, screen.YMax, 3);
        Assert.True(rect.ScreenPointToLocalPoint(new Vec2(screen.XMax, screen.YMax), camera: null, out Vec2 corner));
        AssertNear(Vec2.Zero, corner);
        rect.ScreenPointToLocalPoint(new Vec2(screen.X, screen.Y), null, out Vec2 opposite);
        AssertNear(new Vec2(-200f, -100f), opposite);

        var local = new Vec2(-37.5f, 12.25f);
        rect.ScreenPointToLocalPoint(rect.LocalToScreenPoint(local), null, out Vec2 back);
        AssertNear(local, back);
    }

    [Fact]
    public void Setting_the_screen_position_puts_the_pivot_there()
    {
        var ui = new UiScene(1920, 1080);
        UiRectangle area = ui.Canvas.Rectangle;
        UiRectangle stick = UiScene.Place(ui.World.CreateEntity("stick", ui.Canvas.Entity), new(10f, 10f), new(80f, 80f));
        stick.pivot = new(0.5f, 0.5f);

        // The local point is measured from the pivot of the area, and the same area turns it back
        // into a screen point, so its pivot cancels out.
        area.ScreenPointToLocalPoint(new Vec2(600f, 300f), null, out Vec2 local);
        stick.ScreenPosition = area.LocalToScreenPoint(local);

        AssertNear(new Vec2(600f, 300f), stick.ScreenPosition);
        // The scale is 1.5, so the pivot lands on canvas point (400, 200), and half of the 80-unit
        // size is taken off each axis.
        AssertNear(new Vec2(360f, 160f), stick.Rect.Min);
    }

    /// <summary>
    /// Scaling to pixels and back leaves rounding errors, so points are compared by distance and
    /// not for equality.
    /// </summary>
    private static void AssertNear(Vec2 expected, Vec2 actual) =>
        Assert.True(Vec2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
