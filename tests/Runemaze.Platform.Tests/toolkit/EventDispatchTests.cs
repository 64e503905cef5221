/*
 * Sends events into a small element tree and checks which callbacks hear them, in what order and
 * in which phase, and then when a bool field reports a change. The propagation tests share the
 * Tree helper, whose listeners write into Heard.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

public class EventDispatchTests
{
    private sealed class Tree
    {
        public readonly ToolkitPanel Panel = new();
        public readonly VisualElement Middle = new() { name = "middle" };
        public readonly VisualElement Leaf = new() { name = "leaf" };
        public readonly List<string> Heard = [];

        /// <summary>
        /// Gives root, Middle and Leaf one listener for the way down and one for the way up, so a
        /// full click leaves six entries.
        /// </summary>
        public Tree()
        {
            Panel.visualTree.Add(Middle);
            Middle.Add(Leaf);
            foreach (VisualElement e in new[] { Panel.visualTree, Middle, Leaf })
            {
                e.RegisterCallback<ClickEvent>(c => Heard.Add($"down:{c.currentTarget!.name}:{c.propagationPhase}"), TrickleDown.TrickleDown);
                e.RegisterCallback<ClickEvent>(c => Heard.Add($"up:{c.currentTarget!.name}:{c.propagationPhase}"));
            }
        }
    }

    [Fact]
    public void An_event_trickles_down_to_its_target_then_bubbles_back_up()
    {
        var tree = new Tree();

        tree.Leaf.SendEvent(new ClickEvent());

        Assert.Equal(
            ["down:root:TrickleDown", "down:middle:TrickleDown", "down:leaf:AtTarget", "up:leaf:AtTarget", "up:middle:BubbleUp", "up:root:BubbleUp"],
            tree.Heard);
    }

    [Fact]
    public void Stopping_propagation_keeps_the_event_from_every_later_element()
    {
        var tree = new Tree();
        // Registered after Tree's own listener on Middle, so Middle's entry is still written and
        // only the root misses the event.
        tree.Middle.RegisterCallback<ClickEvent>(c => c.StopPropagation());

        tree.Leaf.SendEvent(new ClickEvent());

        Assert.Equal("up:middle:BubbleUp", tree.Heard[^1]);
        Assert.DoesNotContain("up:root:BubbleUp", tree.Heard);
    }

    [Fact]
    public void A_callback_hears_only_its_own_event_type()
    {
        var tree = new Tree();
        var keys = new List<Key>();
        tree.Middle.RegisterCallback<KeyDownEvent>(k => keys.Add(k.keyCode));

        tree.Leaf.SendEvent(new KeyDownEvent { keyCode = Key.Space });
        tree.Leaf.SendEvent(new NavigationSubmitEvent());

        Assert.Equal([Key.Space], keys);
        Assert.Empty(tree.Heard);
    }

    [Fact]
    public void A_field_tells_its_listeners_of_a_notified_change_only()
    {
        var field = new BaseBoolField("Label");
        var changes = new List<(bool, bool)>();
        field.RegisterValueChangedCallback(c => changes.Add((c.previousValue, c.newValue)));

        field.value = true;
        // Assigning the value it already holds reports nothing.
        field.value = true;
        // Puts the field back to false silently, so the next assignment is a real change again and
        // gives the second (false, true) pair.
        field.SetValueWithoutNotify(false);
        field.value = true;

        Assert.Equal([(false, true), (false, true)], changes);
        Assert.Equal("Label", field.labelElement.text);
        Assert.Same(field.labelElement, field.Children[0]);
        Assert.True(field.Children[1].ClassListContains(BaseBoolField.inputUssClassName));
    }
}
