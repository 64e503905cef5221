/*
 * Feeds pointer positions and presses into a UiScene and checks which element receives the enter,
 * down, drag, up, click and exit events. Each Pointer call gives the state for the next frame, so
 * a gesture is written as a row of calls, while Click covers a whole press and release. Results
 * are read from click lists, from journals that keep the order of events, or from a control's
 * state and drawn look.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

public class PointerRoutingTests
{
    private readonly UiScene _ui = new();

    /// <summary>
    /// Ways for one button to cover another: added later under the same parent, nested inside it,
    /// or on a canvas with a higher sorting order.
    /// </summary>
    public enum Overlap
    {
        LaterSibling,
        DeeperChild,
        HigherCanvas,
    }

    [Theory]
    [InlineData(Overlap.LaterSibling)]
    [InlineData(Overlap.DeeperChild)]
    [InlineData(Overlap.HigherCanvas)]
    public void Click_on_overlapping_buttons_reaches_only_the_topmost(Overlap overlap)
    {
        Button top;
        Button below;
        switch (overlap)
        {
            case Overlap.LaterSibling:
                below = _ui.AddButton("below", new(100f, 100f));
                top = _ui.AddButton("top", new(100f, 100f));
                break;
            case Overlap.DeeperChild:
                below = _ui.AddButton("below", new(100f, 100f));
                // Zero is relative to the parent, so the child covers the same corner of the
                // screen as the button below.
                top = _ui.AddButton("top", Vec2.Zero, parent: below.Entity);
                break;
            default:
                Canvas over = _ui.World.CreateEntity("over").AddComponent<Canvas>();
                over.sortingOrder = 5;
                // Created before the lower button on purpose: only the canvas order can put it on
                // top here, not the order of creation.
                top = _ui.AddButton("top", new(100f, 100f), parent: over.Entity);
                below = _ui.AddButton("below", new(100f, 100f));
                break;
        }
        List<string> clicks = UiScene.CountClicks(top);
        UiScene.CountClicks(below, clicks);

        _ui.Click(new(150f, 120f));

        Assert.Equal(["top"], clicks);
    }

    [Fact]
    public void Release_elsewhere_is_no_click_but_coming_back_before_the_release_is()
    {
        Button button = _ui.AddButton("ok", new(100f, 100f));
        List<string> clicks = UiScene.CountClicks(button);

        _ui.Pointer(new(150f, 120f), true);
        _ui.Pointer(new(600f, 500f), true);
        // Released away from the button, so the press ends without a click.
        _ui.Pointer(new(600f, 500f), false);
        Assert.Empty(clicks);

        _ui.Pointer(new(150f, 120f), true);
        _ui.Pointer(new(600f, 500f), true);
        // Back on the button at another point than the press; what counts is the element under the
        // release, not the exact position.
        _ui.Pointer(new(160f, 110f), true);
        _ui.Pointer(new(160f, 110f), false);
        Assert.Equal(["ok"], clicks);
    }

    [Fact]
    public void Non_interactable_button_ignores_clicks_and_still_shields_what_is_under_it()
    {
        Button below = _ui.AddButton("below", new(100f, 100f));
        // Added last, so it lies on top and takes the hit; being disabled must not let the click
        // fall through to the button below.
        Button disabled = _ui.AddButton("disabled", new(100f, 100f));
        List<string> clicks = UiScene.CountClicks(below);
        UiScene.CountClicks(disabled, clicks);
        disabled.interactable = false;

        _ui.Click(new(150f, 120f));

        Assert.Empty(clicks);
        Assert.Equal(SelectionState.Disabled, disabled.State);
    }

    [Fact]
    public void Click_on_a_label_goes_to_the_button_under_it()
    {
        Button button = _ui.AddButton("ok", new(100f, 100f));
        // A sibling of the button, not its child, so the click cannot arrive by bubbling up from
        // the label; the text has to let it through.
        Entity label = _ui.World.CreateEntity("label", _ui.Canvas.Entity);
        UiScene.Place(label, new(100f, 100f), new(100f, 40f));
        label.AddComponent<Text>().text = "OK";
        List<string> clicks = UiScene.CountClicks(button);

        _ui.Click(new(150f, 120f));

        Assert.Equal(["ok"], clicks);
    }

    [Fact]
    public void Events_bubble_to_the_first_ancestor_that_handles_them_and_drag_stays_with_the_press()
    {
        var journal = new List<string>();
        Entity area = _ui.World.CreateEntity("area", _ui.Canvas.Entity);
        UiScene.Place(area, new(0f, 0f), new(400f, 400f));
        // The area has no image of its own. The pointer hits the inner image, which has no
        // handlers, and the events climb from there to this journal.
        area.AddComponent<PointerJournal>().Journal = journal;
        Entity inner = _ui.World.CreateEntity("inner", area);
        UiScene.Place(inner, new(100f, 100f), new(100f, 100f));
        inner.AddComponent<Image>();
        Entity other = _ui.World.CreateEntity("other", _ui.Canvas.Entity);
        UiScene.Place(other, new(600f, 0f), new(100f, 100f));
        other.AddComponent<Image>();
        other.AddComponent<PointerJournal>().Journal = journal;

        _ui.Pointer(new(150f, 150f), true);
        _ui.Pointer(new(160f, 150f), true);
        // Crosses to the other element with the button still down. Enter and exit follow the
        // pointer, but drag and up stay with the area that took the press, and no click results
        // because the release is elsewhere.
        _ui.Pointer(new(650f, 50f), true);
        _ui.Pointer(new(650f, 50f), false);

        Assert.Equal(
        [
            "area.enter@150,150", "area.down@150,150", "area.drag@160,150",
            "area.exit@650,50", "other.enter@650,50", "area.drag@650,50", "area.up@650,50",
        ], journal);
    }

    [Fact]
    public void Stick_shown_by_a_press_picks_up_the_drag_and_the_release()
    {
        Entity area = _ui.World.CreateEntity("touch area", _ui.Canvas.Entity);
        area.AddComponent<UiRectangle>().StretchToParent();
        // Fully transparent, yet it must still catch the press.
        area.AddComponent<Image>().color = Rgba.Clear;
        Entity stick = _ui.World.CreateEntity("stick", _ui.Canvas.Entity);
        UiRectangle stickRect = UiScene.Place(stick, Vec2.Zero, new(120f, 120f));
        // With the pivot in the middle, setting ScreenPosition centres the stick, and with it the
        // knob, on the press.
        stickRect.pivot = new(0.5f, 0.5f);
        Entity knob = _ui.World.CreateEntity("knob", stick);
        knob.AddComponent<UiRectangle>().sizeDelta = new(60f, 60f);
        knob.AddComponent<Image>();
        KnobJournal knobJournal = knob.AddComponent<KnobJournal>();
        stick.SetActive(false);
        // The stick is still inactive when the press arrives, so the area takes it, and the knob
        // comes into play only afterwards.
        area.AddComponent<PressAction>().OnDownDo = p =>
        {
            stickRect.ScreenPosition = p.Position;
            stick.SetActive(true);
        };

        _ui.Pointer(new(500f, 300f), true);
        // A frame without movement: the knob gets its enter but no drag entry.
        _ui.Pointer(new(500f, 300f), true);
        // The drag is the change since the last frame: 530 - 500 = 30 and 290 - 300 = -10.
        _ui.Pointer(new(530f, 290f), true);
        _ui.Pointer(new(530f, 290f), false);

        Assert.Equal(["enter", "drag30,-10", "up"], knobJournal.Journal);
        // The knob's own up handler switches its parent off, so the stick goes inactive while the
        // release is being handled.
        Assert.False(stick.ActiveSelf);
    }

    [Fact]
    public void A_touch_that_is_no_longer_reported_is_released_where_it_was_last_seen()
    {
        var journal = new List<string>();
        Entity area = _ui.World.CreateEntity("area", _ui.Canvas.Entity);
        UiScene.Place(area, Vec2.Zero, new(400f, 400f));
        area.AddComponent<Image>();
        area.AddComponent<PointerJournal>().Journal = journal;

        _ui.Pointer(new(100f, 100f), true, id: 3);
        // Removes the touch instead of reporting it as lifted; the next step has to notice that id
        // 3 is missing.
        _ui.Devices.pointers.Clear();
        _ui.Step();

        // The release uses the last known point, which is still over the area, so a click follows
        // and then the exit.
        Assert.Equal(["area.enter@100,100", "area.down@100,100", "area.up@100,100", "area.click@100,100", "area.exit@100,100"], journal);
    }

    [Fact]
    public void Open_modal_panel_keeps_pointers_off_everything_outside_it()
    {
        Button outside = _ui.AddButton("outside", new(100f, 100f));
        Entity panel = _ui.World.CreateEntity("panel", _ui.Canvas.Entity);
        UiScene.Place(panel, new(600f, 300f), new(300f, 200f));
        panel.AddComponent<Panel>();
        // Placed relative to the panel, so its corner is at (610, 310) on screen and the click at
        // (650, 330) hits it.
        Button inside = _ui.AddButton("inside", new(10f, 10f), parent: panel);
        List<string> clicks = UiScene.CountClicks(outside);
        UiScene.CountClicks(inside, clicks);

        _ui.Click(new(150f, 120f));
        _ui.Click(new(650f, 330f));
        // Closing the panel lifts the block, so the same click that was swallowed before now
        // reaches the outside button.
        panel.SetActive(false);
        _ui.Click(new(150f, 120f));

        Assert.Equal(["inside", "outside"], clicks);
    }

    [Fact]
    public void Buttons_work_while_the_game_is_paused()
    {
        Button resume = _ui.AddButton("resume", new(100f, 100f));
        resume.onClick.AddListener(() => _ui.World.Time.TimeScale = 1f);
        _ui.World.Time.TimeScale = 0f;
        // Lets a few frames pass with the game clock stopped before the click, so input is shown
        // to work in the middle of a pause.
        _ui.Step(3);

        _ui.Click(new(150f, 120f));

        Assert.Equal(1f, _ui.World.Time.TimeScale);
    }

    [Fact]
    public void Pressed_button_shows_its_pressed_look_only_while_the_pointer_is_over_it()
    {
        Button button = _ui.AddButton("ok", new(100f, 100f));
        button.looks.pressed = new SelectableLook(new Rgba(0.5f, 0.5f, 0.5f), new Sprite("ui/button.png", 16, 0, 16, 16));
        Image image = button.GetComponent<Image>()!;

        _ui.Pointer(new(150f, 120f), true);
        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.Equal(new Rgba(0.5f, 0.5f, 0.5f), image.DrawColor);
        Assert.Equal(16, image.DrawSprite!.X);

        // Still held down, but off the button. The image goes back to its own look, and as it was
        // given no sprite, DrawSprite is null again.
        _ui.Pointer(new(600f, 500f), true);
        Assert.Equal(SelectionState.Normal, button.State);
        Assert.Null(image.DrawSprite);
    }

    [Fact]
    public void Button_added_before_its_image_still_lends_the_image_its_look()
    {
        Entity entity = _ui.World.CreateEntity("late", _ui.Canvas.Entity);
        UiScene.Place(entity, new(100f, 100f), new(100f, 40f));
        Button button = entity.AddComponent<Button>();
        // The image does not exist yet when the button is added, so the button must find it later,
        // at the latest when the change below alters its look.
        Image image = entity.AddComponent<Image>();
        button.interactable = false;

        Assert.Equal(button.looks.disabled.tint, image.DrawColor);
    }
}
