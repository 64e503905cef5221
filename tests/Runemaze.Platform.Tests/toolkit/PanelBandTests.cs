/*
 * Checks how ToolkitPanelHost fits a document between two reserved bands, and how the style parser
 * reports bad background values. Hosted builds a screen of the given size with one auto-placed
 * frame and lays it out directly, without ticking the world. The tests then compare the frame,
 * converted to screen pixels, with the space the insets leave.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

// A screen document kept in the band a HUD leaves free: centred in it, and drawn smaller when taller.
public class PanelBandTests
{
    /// <summary>
    /// The insets are in units of a 1280 by 720 design: 720 - 68 - 108 leaves 544 for the frame. A
    /// height of 544 just fits, while 800 has to be drawn at 0.68 or less of the normal scale.
    /// </summary>
    private static (ToolkitPanelHost Host, VisualElement Frame) Hosted(float frameHeight, int width, int height)
    {
        var world = new World(seed: 1);
        world.Screen.Set(width, height);
        ToolkitPanelHost host = world.CreateEntity("screen").AddComponent<ToolkitPanelHost>();
        host.insetTop = 68f;
        host.insetBottom = 108f;
        var problems = new List<ToolkitProblem>();
        host.panel.styleSheets.Add(StyleSheetParser.Parse(
            $".frame {{ left: auto; top: auto; width: 400; height: {frameHeight}; background-image: ui.panel; background-slice: 8; }}", problems));
        Assert.Empty(problems);
        var frame = new VisualElement();
        frame.AddToClassList("frame");
        host.panel.visualTree.Add(frame);
        host.Layout();
        return (host, frame);
    }

    [Theory]
    [InlineData(300f, 1280, 720)]
    [InlineData(544f, 1280, 720)]
    [InlineData(800f, 1280, 720)]
    [InlineData(800f, 1920, 1080)]
    [InlineData(800f, 800, 600)]
    [InlineData(800f, 1280, 800)]
    public void The_frame_on_the_screen_keeps_clear_of_the_bands_and_is_centred_in_what_they_leave(float frameHeight, int width, int height)
    {
        (ToolkitPanelHost host, VisualElement frame) = Hosted(frameHeight, width, height);
        // The tighter side decides: 800 by 600 gives min(0.625, 0.833) = 0.625, so the bands take
        // 42.5 and 67.5 pixels there.
        float ratio = MathF.Min(width / 1280f, height / 720f);
        // Layout is in panel units, so it is multiplied by the host's scale before it is compared
        // with screen pixels.
        float top = frame.layout.Y * host.Scale;
        float bottom = frame.layout.YMax * host.Scale;

        Assert.True(top >= 68f * ratio - 0.5f, $"top {top}");
        Assert.True(bottom <= height - 108f * ratio + 0.5f, $"bottom {bottom} of {height}");
        // The middle of the free band, not of the screen: at 1280 by 720 it is (68 + 612) / 2 =
        // 340, not 360.
        Assert.InRange((top + bottom) / 2f, (68f * ratio + height - 108f * ratio) / 2f - 1f, (68f * ratio + height - 108f * ratio) / 2f + 1f);
        Assert.Equal("ui.panel", frame.resolvedStyle.backgroundImage);
        Assert.Equal(8, frame.resolvedStyle.backgroundSlice);
    }

    [Fact]
    public void A_frame_that_fits_is_drawn_at_the_full_scale()
    {
        (ToolkitPanelHost host, _) = Hosted(500f, 1280, 720);
        Assert.Equal(1f, host.Scale);
    }

    [Theory]
    [InlineData("background-image: ui panel;", "background-image must be a sprite's name")]
    [InlineData("background-slice: -2;", "background-slice must be a whole number")]
    public void A_bad_background_is_named(string declaration, string fault)
    {
        var problems = new List<ToolkitProblem>();
        StyleSheetParser.Parse(".a { " + declaration + " }", problems);
        Assert.Contains(problems, p => p.ToString().Contains(fault, StringComparison.Ordinal));
    }
}
