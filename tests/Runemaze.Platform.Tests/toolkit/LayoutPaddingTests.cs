/*
 * Lays out one padded frame with two flowing rows and a placed child, and checks the resulting
 * boxes by hand-worked numbers.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

public class LayoutPaddingTests
{
    [Fact]
    public void Padding_insets_flowing_children_and_adds_to_a_free_height_while_placed_ones_keep_the_outer_box()
    {
        var problems = new List<ToolkitProblem>();
        var panel = new ToolkitPanel();
        panel.styleSheets.Add(StyleSheetParser.Parse(".frame { left: 100; top: 50; width: 300; padding: 20; gap: 5; } .row { height: 10; } .pin { left: 0; top: 0; width: 4; height: 4; }", problems));
        var frame = new VisualElement();
        frame.AddToClassList("frame");
        panel.visualTree.Add(frame);
        var rows = new List<VisualElement>();
        foreach (string c in new[] { "row", "row", "pin" })
        {
            var e = new VisualElement();
            e.AddToClassList(c);
            frame.Add(e);
            rows.Add(e);
        }

        panel.Update(new Vec2(1280, 720));

        Assert.Empty(problems);
        // Height is 20 + 10 + 5 + 10 + 20 = 65; the pin adds neither height nor a gap.
        Assert.Equal(new UiRect(100, 50, 300, 65), frame.layout);
        // Padding moves the row in by 20 and takes 40 off the width of 300.
        Assert.Equal(new UiRect(120, 70, 260, 10), rows[0].layout);
        Assert.Equal(new UiRect(120, 85, 260, 10), rows[1].layout);
        // Its left and top of 0 count from the frame's outer corner, not from inside the padding.
        Assert.Equal(new UiRect(100, 50, 4, 4), rows[2].layout);
    }
}
