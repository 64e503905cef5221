/*
 * Covers SlideToggle at three levels: alone, in a bare ToolkitPanel that gets events directly, and
 * in a world whose ticks turn held keys and pad buttons into navigation. The on state shows in two
 * places, the value and a class on the track, and the tests check that the two move together.
 * Change callbacks are recorded in a list, so a test can tell one notification from two or none.
 * The last tests build toggles from markup and read the problems the loader reports.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public class SlideToggleTests
{
    /// <summary>
    /// The listener is added before any test touches the value, so the list holds all later
    /// notifications. The toggle is focused because KeyDown on the panel goes to the focused
    /// element.
    /// </summary>
    private static (ToolkitPanel Panel, SlideToggle Toggle, List<bool> Changes) InPanel(PanelContext context)
    {
        var panel = new ToolkitPanel(context);
        var toggle = new SlideToggle("Fullscreen");
        panel.visualTree.Add(toggle);
        var changes = new List<bool>();
        toggle.RegisterValueChangedCallback(c => changes.Add(c.newValue));
        panel.Focus(toggle);
        return (panel, toggle, changes);
    }

    private static VisualElement Input(SlideToggle toggle) => toggle.Q(SlideToggle.inputUssClassName)!;

    [Fact]
    public void It_is_built_as_a_label_then_a_track_holding_a_knob()
    {
        var toggle = new SlideToggle("Vertical sync");

        Assert.True(toggle.ClassListContains(SlideToggle.ussClassName));
        Assert.Equal("Vertical sync", toggle.label);
        // The track is the last child, after the label. It carries the class of the base field as
        // well as its own, so styles written for either one apply.
        VisualElement input = toggle.Children[^1];
        Assert.True(input.ClassListContains(SlideToggle.inputUssClassName));
        Assert.True(input.ClassListContains(BaseBoolField.inputUssClassName));
        Assert.True(Assert.Single(input.Children).ClassListContains(SlideToggle.inputKnobUssClassName));
        Assert.Equal("", new SlideToggle().label);
    }

    [Fact]
    public void A_click_on_the_knob_turns_it_on_moves_the_class_and_notifies_once()
    {
        var (_, toggle, changes) = InPanel(PanelContext.InGame);
        // Counts clicks that reach the parent. Zero at the end means that the toggle stops the
        // click once it has used it.
        var heardAbove = 0;
        toggle.parent!.RegisterCallback<ClickEvent>(_ => heardAbove++);

        // Sent to the knob, the innermost element, so the click has to travel up through the track
        // to flip the toggle.
        Input(toggle).Children[0].SendEvent(new ClickEvent());

        Assert.True(toggle.value);
        Assert.True(Input(toggle).ClassListContains(SlideToggle.inputCheckedUssClassName));
        Assert.Equal([true], changes);
        Assert.Equal(0, heardAbove);
    }

    [Fact]
    public void Setting_the_value_silently_still_moves_the_on_class()
    {
        var (_, toggle, changes) = InPanel(PanelContext.InGame);

        toggle.SetValueWithoutNotify(true);
        Assert.True(Input(toggle).ClassListContains(SlideToggle.inputCheckedUssClassName));
        toggle.SetValueWithoutNotify(false);
        Assert.False(Input(toggle).ClassListContains(SlideToggle.inputCheckedUssClassName));
        Assert.Empty(changes);
    }

    /// <summary>
    /// In a running game Space and Enter are left to navigation, so a raw key press must not flip
    /// the toggle; handling both would flip it twice and leave it unchanged. In the editor context
    /// the two keys act directly, and another key such as A does nothing.
    /// </summary>
    [Theory]
    [InlineData(PanelContext.InGame, Key.Space, false)]
    [InlineData(PanelContext.InGame, Key.Enter, false)]
    [InlineData(PanelContext.Editor, Key.Space, true)]
    [InlineData(PanelContext.Editor, Key.Enter, true)]
    [InlineData(PanelContext.Editor, Key.A, false)]
    public void Keys_flip_it_only_outside_the_running_game(PanelContext context, Key key, bool flips)
    {
        var (panel, toggle, _) = InPanel(context);

        panel.KeyDown(key);

        Assert.Equal(flips, toggle.value);
    }

    [Fact]
    public void In_the_running_game_space_goes_through_navigation_whose_submit_flips_it_once()
    {
        var world = new World(1, WorldServices.InMemory());
        ToolkitPanelHost host = world.CreateEntity("Panel").AddComponent<ToolkitPanelHost>();
        var toggle = new SlideToggle("Pixel-perfect scaling");
        host.panel.visualTree.Add(toggle);
        host.panel.Focus(toggle);

        // Space stays held over two ticks. The first submits and flips to true; the second must
        // not repeat it, or the value would be back at false.
        world.Input.Devices.keysHeld.Add(Key.Space);
        world.Tick(1f / 60f);
        Assert.True(toggle.value);
        world.Tick(1f / 60f);
        Assert.True(toggle.value);

        // Letting go of Space and pressing the pad's A counts as a new submit, so the value flips
        // once more, to false.
        world.Input.Devices.keysHeld.Clear();
        world.Input.Devices.gamepadConnected = true;
        world.Input.Devices.gamepadButtons = GamepadButton.A;
        world.Tick(1f / 60f);
        Assert.False(toggle.value);
    }

    [Fact]
    public void A_document_declares_toggles_with_their_label_and_value()
    {
        const string text = """
            <ui>
              <SlideToggle name="vsync" label="Vertical sync" value="true" class="row" />
              <SlideToggle name="scale" label="Pixel-perfect scaling" />
            </ui>
            """;
        var problems = new List<ToolkitProblem>();

        // The loader is given the factory before Load, since that is what lets it build
        // SlideToggle elements from the text.
        MarkupDocument doc = new MarkupLoader().Register(new SlideToggle.Factory()).Load(text, problems);

        Assert.Empty(problems);
        SlideToggle vsync = doc.Root.Q<SlideToggle>("vsync")!;
        Assert.Equal(("Vertical sync", true), (vsync.label, vsync.value));
        Assert.True(vsync.ClassListContains("row"));
        Assert.True(Input(vsync).ClassListContains(SlideToggle.inputCheckedUssClassName));
        // A toggle without a value attribute starts off.
        Assert.False(doc.Root.Q<SlideToggle>("scale")!.value);
    }

    [Fact]
    public void A_bad_value_in_a_document_is_reported_on_its_line()
    {
        var problems = new List<ToolkitProblem>();

        new MarkupLoader().Register(new SlideToggle.Factory()).Load("<ui>\n\n  <SlideToggle label=\"Fullscreen\" value=\"yes\" />\n</ui>", problems);

        Assert.Equal([new ToolkitProblem(3, "value=\"yes\" must be true or false")], problems);
    }
}
