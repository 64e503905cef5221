/*
 * Drives the floating on-screen stick with simulated pointer samples and checks what comes out:
 * the direction read through "Move", the knob's offset and whether and where the stick shows. Most
 * tests build a StickScene, set the pointer for a frame, step the world and then read the results.
 * A drag takes three frames there: the press, a held frame and one move. The last test repeats the
 * sequence in the shipped game, reading the virtual control by its path instead of through an
 * action reader.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public class OnScreenStickTests
{
    /// <summary>
    /// In screen pixels on the 1280 × 720 screen, 240 left of and 60 below its centre at (640,
    /// 360).
    /// </summary>
    private static readonly Vec2 Press = new(400f, 300f);

    /// <summary>
    /// The larger of |dx| and |dy| picks the axis and its sign the direction, so length is
    /// irrelevant: (3, -1) with range 50 reads (1, 0) and puts the knob at (50, 0), just as (300,
    /// 20) does.
    /// </summary>
    [Theory]
    [InlineData(3f, -1f, 50, 1f, 0f)] // three right and one down
    [InlineData(-3f, 1f, 50, -1f, 0f)]
    [InlineData(1f, 3f, 50, 0f, 1f)]
    [InlineData(0.5f, -4f, 50, 0f, -1f)]
    [InlineData(7f, 7f, 50, 0f, 1f)] // an exact diagonal counts as vertical, by the sign of y
    [InlineData(-7f, -7f, 50, 0f, -1f)]
    [InlineData(300f, 20f, 50, 1f, 0f)] // far beyond the knob in one move
    [InlineData(3f, -1f, 80, 1f, 0f)]
    [InlineData(-2f, -200f, 80, 0f, -1f)]
    public void A_drag_sends_its_dominant_axis_at_full_deflection_and_moves_the_knob_a_whole_range(float dx, float dy, int range, float x, float y)
    {
        var scene = new StickScene();
        scene.Stick.Knob.movementRange = range;

        scene.PressAndDrag(Press, new Vec2(dx, dy));

        Assert.Equal(new Vec2(x, y), scene.Move);
        Assert.Equal(new Vec2(x, y) * range, scene.KnobAt);
    }

    [Fact]
    public void A_press_shows_the_stick_under_the_pointer_and_a_release_recentres_hides_and_neutralises_it()
    {
        var scene = new StickScene();
        Assert.False(scene.Stick.Stick.ActiveSelf);

        // The pointer ends 30 above the press, yet the stick must still stand at the press point:
        // it is placed by the press and does not follow the drag.
        scene.PressAndDrag(Press, new Vec2(0f, 30f));
        Assert.True(scene.Stick.Stick.ActiveSelf);
        Assert.Equal(Press, scene.StickAt);
        Assert.Equal(new Vec2(0f, 1f), scene.Move);

        // The release comes at the dragged position, so the zeros below come from letting go and
        // not from the pointer returning.
        scene.Mouse(Press + new Vec2(0f, 30f), false);
        Assert.False(scene.Stick.Stick.ActiveSelf);
        Assert.Equal(Vec2.Zero, scene.Move);
        Assert.Equal(Vec2.Zero, scene.KnobAt);

        // A second press elsewhere shows that the origin is taken anew. The drag ends at (888,
        // 152), which from the old press would be (488, -148) and read as right instead of left.
        var next = new Vec2(900f, 150f);
        scene.PressAndDrag(next, new Vec2(-12f, 2f));
        Assert.Equal(next, scene.StickAt);
        Assert.Equal(new Vec2(-1f, 0f), scene.Move);
    }

    [Fact]
    public void Turning_during_one_drag_is_measured_from_where_the_press_began()
    {
        var scene = new StickScene();
        scene.PressAndDrag(Press, new Vec2(40f, 0f));

        scene.Mouse(Press + new Vec2(40f, 60f), true);
        Assert.Equal(new Vec2(0f, 1f), scene.Move);
        // This move tells the two ways of measuring apart: from the press it is (-5, 2), so left,
        // while from the previous position it would be (-45, -58), so down.
        scene.Mouse(Press + new Vec2(-5f, 2f), true);
        Assert.Equal(new Vec2(-1f, 0f), scene.Move);
    }

    [Fact]
    public void While_the_chosen_panel_is_open_every_frame_holds_the_knob_centred_and_neutral()
    {
        var scene = new StickScene();
        Entity panel = scene.World.CreateEntity("Panel");
        scene.Stick.Knob.panel = panel;
        panel.SetActive(false);
        scene.PressAndDrag(Press, new Vec2(30f, 0f));
        Assert.Equal(new Vec2(1f, 0f), scene.Move);

        // The pointer stays pressed where it was, so the frame alone has to recentre the knob,
        // without a new drag.
        panel.SetActive(true);
        scene.Step();
        Assert.Equal(Vec2.Zero, scene.Move);
        Assert.Equal(Vec2.Zero, scene.KnobAt);

        scene.Mouse(Press + new Vec2(0f, -50f), true);
        Assert.Equal(Vec2.Zero, scene.Move);
        Assert.Equal(Vec2.Zero, scene.KnobAt);

        // The button was held throughout, so closing the panel lets the same press steer again,
        // still measured from where it began.
        panel.SetActive(false);
        scene.Mouse(Press + new Vec2(0f, -60f), true);
        Assert.Equal(new Vec2(0f, -1f), scene.Move);
    }

    [Fact]
    public void A_touch_steers_like_the_mouse_and_lifting_the_finger_lets_go()
    {
        var scene = new StickScene();
        var devices = scene.World.Input.Devices;
        // Pointer id 1 stands for a finger here, whereas the mouse helper uses id 0.
        devices.pointers.Add(new PointerSample(1, Press, true));
        scene.Step(2);
        devices.pointers[0] = new PointerSample(1, Press + new Vec2(0f, -9f), true);
        scene.Step();
        Assert.Equal(new Vec2(0f, -1f), scene.Move);

        // A lifted finger is a sample that disappears, unlike the mouse, whose sample stays with
        // pressed set to false.
        devices.pointers.Clear();
        scene.Step();
        Assert.Equal(Vec2.Zero, scene.Move);
        Assert.False(scene.Stick.Stick.ActiveSelf);
    }

    [Fact]
    public void A_button_over_the_play_field_and_an_open_modal_panel_keep_their_presses()
    {
        var scene = new StickScene();
        Entity buttonEntity = scene.World.CreateEntity("Button", scene.Canvas.Entity);
        UiRectangle rect = buttonEntity.AddComponent<UiRectangle>();
        rect.anchoredPosition = new Vec2(-240f, -60f); // the centre of the button sits at (400, 300)
        buttonEntity.AddComponent<Image>();
        Button button = buttonEntity.AddComponent<Button>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);

        scene.Mouse(Press, true);
        scene.Mouse(Press, false);
        Assert.Equal(1, clicks);
        Assert.False(scene.Stick.Stick.ActiveSelf);

        Entity modal = scene.World.CreateEntity("Modal", scene.Canvas.Entity);
        modal.AddComponent<UiRectangle>().sizeDelta = new Vec2(100f, 100f);
        modal.AddComponent<Panel>();
        // This press falls outside the 100 by 100 modal, so it is the panel being open that
        // withholds the press, not its area.
        scene.PressAndDrag(new Vec2(1000f, 100f), new Vec2(20f, 0f));
        Assert.False(scene.Stick.Stick.ActiveSelf);
        Assert.Equal(Vec2.Zero, scene.Move);
    }

    [Fact]
    public void A_missing_event_is_refused_by_name()
    {
        var knob = new StickScene().Stick.Knob;

        Assert.Equal("eventData", Assert.Throws<ArgumentNullException>(() => knob.OnPointerDown(null!)).ParamName);
        Assert.Equal("eventData", Assert.Throws<ArgumentNullException>(() => knob.OnPointerEnter(null!)).ParamName);
        Assert.Equal("eventData", Assert.Throws<ArgumentNullException>(() => knob.OnDrag(null!)).ParamName);
    }

    [Fact]
    public void In_the_game_a_press_on_the_maze_steers_the_player_and_the_open_victory_panel_holds_the_stick()
    {
        var scene = TestScene.Shipped(tutorialDone: true);
        scene.World.Screen.Set(1280, 720);
        var devices = scene.World.Input.Devices;
        void Mouse(Vec2 at, bool pressed)
        {
            devices.pointers.Clear();
            devices.pointers.Add(new PointerSample(0, at, pressed));
            scene.Step();
        }

        scene.StepSeconds(1.5f);
        Mouse(Press, true);
        Mouse(Press, true);
        Mouse(Press + new Vec2(25f, 0f), true);
        Assert.True(scene.Stick.Stick.ActiveSelf);
        Assert.Equal(new Vec2(1f, 0f), scene.World.Input.ReadVirtualControl(ActionReader.LeftStickPath));

        scene.VictoryPanel.Entity.SetActive(true);
        scene.Step();
        Assert.Equal(Vec2.Zero, scene.World.Input.ReadVirtualControl(ActionReader.LeftStickPath));
        // Letting go first makes the next sample a fresh press, which must not bring up the stick
        // while the victory panel is open.
        Mouse(Press, false);
        Mouse(new Vec2(100f, 100f), true);
        Assert.False(scene.Stick.Stick.ActiveSelf);
    }
}
