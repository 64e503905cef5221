/*
 * Drives keyboard, pad and pointer input through a UiScene and checks where the focus lands,
 * whether it shows and which buttons get clicked. A test places its selectables, usually steps
 * once and sets a starting focus, then taps or holds keys and reads Events.Focused, the selection
 * state or a shared click list. Open modal panels confine the focus, and settings on Events decide
 * whether it shows there and whether keys navigate outside them.
 */
using Runemaze.Platform;
using Runemaze.TestSupport;

namespace Runemaze.Platform.Tests;

public class FocusNavigationTests
{
    private readonly UiScene _ui = new();

    [Fact]
    public void Submit_presses_the_focused_button_once_with_enter_space_or_pad_a()
    {
        Button button = _ui.AddButton("ok", new(100f, 100f));
        List<string> clicks = UiScene.CountClicks(button);
        _ui.Step();
        _ui.Events.SetFocus(button);

        // Enter stays down for five steps but must count as one press; the step after clearing the
        // keys lets the release be seen before the next tap.
        _ui.Devices.keysHeld.Add(Key.Enter);
        _ui.Step(5);
        _ui.Devices.keysHeld.Clear();
        _ui.Step();
        _ui.Tap(Key.Space);
        _ui.TapPad(GamepadButton.A);

        Assert.Equal(["ok", "ok", "ok"], clicks);
        Assert.Equal(SelectionState.Focused, button.State);
    }

    [Fact]
    public void First_key_only_shows_the_focus_on_the_first_selectable()
    {
        Button first = _ui.AddButton("first", new(100f, 100f));
        List<string> clicks = UiScene.CountClicks(first);

        // No button has the focus yet, so this Enter is spent on giving it to the first one; only
        // the next Enter presses it.
        _ui.Tap(Key.Enter);
        Assert.Same(first, _ui.Events.Focused);
        Assert.Empty(clicks);

        _ui.Tap(Key.Enter);
        Assert.Equal(["first"], clicks);
    }

    [Fact]
    public void Non_interactable_button_ignores_submit_and_cannot_be_focused()
    {
        Button other = _ui.AddButton("other", new(400f, 100f));
        Button used = _ui.AddButton("used", new(100f, 100f));
        List<string> clicks = UiScene.CountClicks(used);
        _ui.Step();
        _ui.Events.SetFocus(used);
        used.interactable = false;

        used.Press();
        _ui.Tap(Key.Enter);
        // The other button lies to the right of the used one, so Left cannot reach it by
        // direction. It gets the focus because the disabled button can no longer hold it and the
        // keys start again from a selectable that can.
        _ui.Tap(Key.Left);

        Assert.Empty(clicks);
        Assert.Same(other, _ui.Events.Focused);
    }

    /// <summary>
    /// Y grows upward, so Down from a (y 400) finds c (y 200). The letter A works as Left, and a
    /// direction with nothing in it leaves the focus where it is, without wrapping round.
    /// </summary>
    [Theory]
    [InlineData("a", Key.Right, "b")]
    [InlineData("a", Key.Down, "c")]
    [InlineData("d", Key.Up, "b")]
    [InlineData("d", Key.A, "c")]
    [InlineData("a", Key.Left, "a")]
    [InlineData("c", Key.Right, "d")]
    public void Arrows_move_to_the_nearest_selectable_in_that_direction(string from, Key key, string expected)
    {
        // a b
        // c  d   (d a little lower and farther right than b)
        var buttons = new Dictionary<string, Button>
        {
            ["a"] = _ui.AddButton("a", new(100f, 400f)),
            ["b"] = _ui.AddButton("b", new(300f, 400f)),
            ["c"] = _ui.AddButton("c", new(100f, 200f)),
            ["d"] = _ui.AddButton("d", new(340f, 180f)),
        };
        _ui.Step();
        _ui.Events.SetFocus(buttons[from]);

        _ui.Tap(key);

        Assert.Same(buttons[expected], _ui.Events.Focused);
    }

    [Fact]
    public void Focus_inside_an_open_modal_panel_stays_inside_and_enter_works_at_once()
    {
        // These two lie to the left of the panel and below it, where Left and Down would find them
        // if the search were not confined to the panel.
        Button outsideLeft = _ui.AddButton("outside left", new(0f, 300f));
        Button outsideBelow = _ui.AddButton("outside below", new(450f, 50f));
        Entity panel = _ui.World.CreateEntity("panel", _ui.Canvas.Entity);
        UiScene.Place(panel, new(300f, 200f), new(500f, 300f));
        panel.AddComponent<Panel>();
        Button reward = _ui.AddButton("reward", new(20f, 100f), parent: panel);
        Button skip = _ui.AddButton("skip", new(300f, 100f), parent: panel);
        List<string> clicks = UiScene.CountClicks(reward);
        // All four buttons write to one list, so a click that reached the wrong one would show in
        // the final comparison.
        UiScene.CountClicks(skip, clicks);
        UiScene.CountClicks(outsideLeft, clicks);
        UiScene.CountClicks(outsideBelow, clicks);
        _ui.Step();
        // No test code set this focus: the open panel took it during the step, for its first
        // button.
        Assert.Same(reward, _ui.Events.Focused);

        var visited = new List<Selectable?>();
        foreach (Key key in new[] { Key.Left, Key.Down, Key.Right, Key.Right, Key.Down, Key.Tab, Key.Tab, Key.Tab })
        {
            _ui.Tap(key);
            visited.Add(_ui.Events.Focused);
        }
        Assert.All(visited, s => Assert.True(s == reward || s == skip, $"focus left the panel: {s}"));
        Assert.Contains(skip, visited);

        // A hidden focus is still a focus, so Enter presses at once here instead of being spent on
        // showing it.
        _ui.Events.SetFocus(reward, visible: false);
        _ui.Tap(Key.Enter);
        Assert.Equal(["reward"], clicks);
    }

    [Fact]
    public void A_modal_panel_that_keeps_the_directions_for_the_game_is_worked_by_tab_and_enter()
    {
        Entity panel = _ui.World.CreateEntity("panel", _ui.Canvas.Entity);
        UiScene.Place(panel, new(300f, 200f), new(500f, 300f));
        panel.AddComponent<Panel>();
        // Play goes on under this panel: its layer leaves the moves to the screens beneath.
        panel.AddComponent(new PressLayer { rank = 3, claims = ActionSet.All.Except([.. GameActions.Moves]) });
        Button first = _ui.AddButton("first", new(20f, 100f), parent: panel);
        Button second = _ui.AddButton("second", new(300f, 100f), parent: panel);
        List<string> clicks = UiScene.CountClicks(second);
        _ui.Step();

        // The second button is level with the first and to its right, so Right or D would move to
        // it if the layer did not leave the moves unclaimed.
        foreach (Key key in new[] { Key.Right, Key.D, Key.Down })
            _ui.Tap(key);
        Assert.Same(first, _ui.Events.Focused);

        _ui.Tap(Key.Tab);
        Assert.Same(second, _ui.Events.Focused);
        _ui.Tap(Key.Enter);
        Assert.Equal(["second"], clicks);
    }

    [Fact]
    public void Tab_walks_the_buttons_in_hierarchy_order_and_shift_tab_walks_back_round_the_end()
    {
        // Placed so that hierarchy order is not the order on screen.
        Button one = _ui.AddButton("one", new(500f, 100f));
        _ui.AddButton("two", new(100f, 400f));
        _ui.AddButton("three", new(300f, 250f));
        _ui.Step();
        _ui.Events.SetFocus(one);

        var forward = new List<string?>();
        for (int i = 0; i < 4; i++)
        {
            _ui.Tap(Key.Tab);
            forward.Add(_ui.Events.Focused?.Entity.Name);
        }
        // Shift stays held for the whole walk back, which starts from "two", where the forward
        // walk ended after passing the end once.
        _ui.Devices.keysHeld.Add(Key.LeftShift);
        var back = new List<string?>();
        for (int i = 0; i < 4; i++)
        {
            _ui.Tap(Key.Tab);
            back.Add(_ui.Events.Focused?.Entity.Name);
        }

        Assert.Equal(["two", "three", "one", "two"], forward);
        Assert.Equal(["one", "three", "two", "one"], back);
    }

    [Theory]
    [InlineData(false, SelectionState.Normal)]
    [InlineData(true, SelectionState.Focused)]
    public void A_modal_panels_landing_focus_shows_only_when_asked(bool showModalFocus, SelectionState expected)
    {
        // The panel takes the focus with either setting; only the state the button shows differs.
        _ui.Events.showModalFocus = showModalFocus;
        Entity panel = _ui.World.CreateEntity("panel", _ui.Canvas.Entity);
        UiScene.Place(panel, new(300f, 200f), new(500f, 300f));
        panel.AddComponent<Panel>();
        Button first = _ui.AddButton("first", new(20f, 100f), parent: panel);
        _ui.Step();

        Assert.Same(first, _ui.Events.Focused);
        Assert.Equal(expected, first.State);
    }

    [Fact]
    public void Focused_slider_takes_left_and_right_and_passes_up_and_down_on()
    {
        Button above = _ui.AddButton("above", new(100f, 400f));
        Entity entity = _ui.World.CreateEntity("volume", _ui.Canvas.Entity);
        UiScene.Place(entity, new(100f, 200f), new(200f, 20f));
        Slider slider = entity.AddComponent<Slider>();
        slider.maxValue = 5f;
        slider.wholeNumbers = true;
        _ui.Step();
        _ui.Events.SetFocus(slider);

        // In whole numbers each key moves the slider by one: 0, 1, 2 and back to 1. The focus must
        // stay on it meanwhile, or the later keys would not reach it.
        _ui.Tap(Key.Right);
        _ui.Tap(Key.Right);
        _ui.Tap(Key.Left);
        Assert.Equal(1f, slider.value);

        _ui.Tap(Key.Up);
        Assert.Same(above, _ui.Events.Focused);
    }

    [Fact]
    public void Held_direction_repeats_on_unscaled_time_while_paused()
    {
        Button[] column = [.. Enumerable.Range(0, 6).Select(i => _ui.AddButton($"b{i}", new(100f, 600f - i * 100f)))];
        _ui.Step();
        _ui.Events.SetFocus(column[0]);
        // Game time stands still from here on, so the repeats below can only be timed by unscaled
        // time.
        _ui.World.Time.TimeScale = 0f;

        _ui.Devices.keysHeld.Add(Key.Down);
        _ui.Step();
        Assert.Same(column[1], _ui.Events.Focused);
        // The first step moved at once. Nothing more happens up to step 24, the first repeat has
        // come by step 26 and the next by step 33, so the first wait is much longer than the later
        // ones.
        _ui.Step(23);
        Assert.Same(column[1], _ui.Events.Focused);
        _ui.Step(2);
        Assert.Same(column[2], _ui.Events.Focused);
        _ui.Step(7);
        Assert.Same(column[3], _ui.Events.Focused);
    }

    [Fact]
    public void A_held_arrow_repeating_allocates_nothing()
    {
        Button[] column = [.. Enumerable.Range(0, 3).Select(i => _ui.AddButton($"b{i}", new(100f, 400f - i * 100f)))];
        _ui.Step();
        _ui.Events.SetFocus(column[0]);
        _ui.Devices.keysHeld.Add(Key.Down);
        // Sixty steps take the focus down to the last button and let first-use allocations happen
        // before measuring. The measured repeats then find nothing further down.
        _ui.Step(60);

        long before = ThreadBytes.Start();
        _ui.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(column[2], _ui.Events.Focused);
    }

    [Fact]
    public void Without_navigation_outside_modals_arrows_leave_the_focus_alone()
    {
        // With no modal panel open, neither key may give the focus to the button, though by
        // default a first key would.
        _ui.Events.navigateWithoutModal = false;
        _ui.AddButton("ability", new(100f, 100f));

        _ui.Tap(Key.Right);
        _ui.Tap(Key.Enter);

        Assert.Null(_ui.Events.Focused);
    }

    [Fact]
    public void Pointer_press_focuses_the_button_without_showing_it()
    {
        Button button = _ui.AddButton("ok", new(100f, 100f));

        _ui.Click(new(150f, 120f));
        // The pointer is moved off the button, so that the state read below does not come from its
        // resting there.
        _ui.Pointer(new(900f, 600f), false);

        Assert.Same(button, _ui.Events.Focused);
        Assert.False(_ui.Events.FocusVisible);
        Assert.Equal(SelectionState.Normal, button.State);
    }
}
