/*
 * Checks that a stretched panel with PinToSafeArea follows the screen's safe area. The constructor
 * builds a canvas with that panel, and each test sets the screen, steps the runner and reads the
 * panel. Offsets are checked in canvas units and the covered rectangle in screen pixels, so a
 * scaling error shows in one even if the other agrees.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public class PinToSafeAreaTests
{
    private readonly World _world = new(seed: 1, WorldServices.InMemory());
    private readonly HeadlessRunner _runner;
    private readonly UiRectangle _panel;

    public PinToSafeAreaTests()
    {
        _runner = new HeadlessRunner(_world);
        Entity canvas = _world.CreateEntity("canvas");
        canvas.AddComponent<Canvas>();
        Entity panel = _world.CreateEntity("panel", canvas);
        _panel = panel.AddComponent<UiRectangle>();
        _panel.StretchToParent();
        panel.AddComponent<PinToSafeArea>();
    }

    /// <summary>
    /// The expected offsets fit a canvas scale of the larger of 1280 / width and 720 / height. At
    /// 2560 × 1440 that is 0.5: the right margin is 2560 - (100 + 2360) = 100 pixels, giving -50,
    /// and the top is 1440 - (40 + 1340) = 60, giving -30.
    /// </summary>
    [Theory]
    // screen W×H, safe area x, y, w, h -> lower-left and upper-right offsets in canvas units
    [InlineData(1280, 720, 0, 0, 1280, 720, 0f, 0f, 0f, 0f)]
    [InlineData(2560, 1440, 0, 0, 2560, 1440, 0f, 0f, 0f, 0f)]
    [InlineData(2560, 1440, 100, 40, 2360, 1340, 50f, 20f, -50f, -30f)]
    [InlineData(1920, 1080, 0, 0, 1920, 1000, 0f, 0f, 0f, -53.3333f)]
    [InlineData(2400, 1080, 120, 0, 2160, 1080, 80f, 0f, -80f, 0f)]
    [InlineData(1080, 2400, 0, 90, 1080, 2190, 0f, 106.6667f, 0f, -142.2222f)]
    public void The_panel_covers_exactly_the_safe_area(
        int width, int height, float x, float y, float w, float h,
        float minX, float minY, float maxX, float maxY)
    {
        var safe = new PixelRect(x, y, w, h);
        _world.Screen.Set(width, height, safe);

        _runner.Step();

        Assert.Equal(minX, _panel.offsetMin.X, 3);
        Assert.Equal(minY, _panel.offsetMin.Y, 3);
        Assert.Equal(maxX, _panel.offsetMax.X, 3);
        Assert.Equal(maxY, _panel.offsetMax.Y, 3);
        AssertCovers(safe);
    }

    [Fact]
    public void An_unchanged_safe_area_is_applied_only_on_the_first_frame()
    {
        _world.Screen.Set(2560, 1440, new PixelRect(100, 40, 2360, 1340));
        _runner.Step();

        // A value the component would not produce serves as a marker: applying the area again in
        // the next 30 frames would overwrite it with (50, 20).
        _panel.offsetMin = new Vec2(5f, 5f);
        _runner.Step(30);

        Assert.Equal(new Vec2(5f, 5f), _panel.offsetMin);
    }

    [Fact]
    public void A_new_safe_area_is_followed_with_margins_measured_afresh()
    {
        _world.Screen.Set(2400, 1080, new PixelRect(120, 0, 2160, 1080));
        _runner.Step();

        // Turned upright: the notch is now at the top and a bar at the bottom.
        var upright = new PixelRect(0, 90, 1080, 2190);
        _world.Screen.Set(1080, 2400, upright);
        _runner.Step();
        AssertCovers(upright);

        // Turning back repeats the first area, which must be applied again because it differs from
        // the last one.
        var back = new PixelRect(120, 0, 2160, 1080);
        _world.Screen.Set(2400, 1080, back);
        _runner.Step();
        AssertCovers(back);
    }

    private void AssertCovers(PixelRect safe)
    {
        PixelRect covered = _panel.ScreenRect;
        Assert.Equal(safe.X, covered.X, 2);
        Assert.Equal(safe.Y, covered.Y, 2);
        Assert.Equal(safe.XMax, covered.XMax, 2);
        Assert.Equal(safe.YMax, covered.YMax, 2);
    }
}
