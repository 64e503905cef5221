/*
 * Records a panel's focusMoved and pressed events and an element's own submit callback in one
 * list, so that their order can be compared as well as their number.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

// What a panel tells the menus' sounds: a focus that really moved, and a press before it acts.
public class PanelSoundHooksTests
{
    [Fact]
    public void A_focus_move_is_told_only_when_the_focus_changes_and_a_press_before_the_element_hears_it()
    {
        var panel = new ToolkitPanel();
        var first = new VisualElement { name = "first", focusable = true };
        var second = new VisualElement { name = "second", focusable = true };
        panel.visualTree.Add(first);
        panel.visualTree.Add(new VisualElement { name = "plain" });
        panel.visualTree.Add(second);
        var heard = new List<string>();
        panel.focusMoved.AddListener(e => heard.Add($"move:{e.name}"));
        panel.pressed.AddListener(e => heard.Add($"press:{e.name}"));
        second.RegisterCallback<NavigationSubmitEvent>(_ => heard.Add("submitted:second"));

        // Nothing has the focus yet, so this submit adds nothing to the list.
        panel.Submit();
        panel.FocusNext(1);
        panel.FocusNext(1);
        panel.Submit();
        // With first gone, second is the only focusable element left; FocusNext lands on it again,
        // which is no move and is not told.
        first.RemoveFromHierarchy();
        panel.FocusNext(1);

        Assert.Equal(["move:first", "move:second", "press:second", "submitted:second"], heard);
    }
}
