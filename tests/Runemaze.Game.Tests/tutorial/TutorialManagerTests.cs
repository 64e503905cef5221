/*
 * Drives a tutorial manager through one-level scripts built by TutorialScene and checks what the
 * player sees after each change. Build turns short strings into steps, a few frames of Step let
 * the first one appear, and Shown then reads back the task line, the dialog and the dim. Steps
 * move on by NextStep, as a level script would call it, or by a press of the continue button. The
 * tests also cover the ways out of the tutorial, a level restart, a change of input device and the
 * dialog's layout.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

// The tutorial manager driven by a tutorial level's script, headless at 60 frames a second.
public sealed class TutorialManagerTests
{
    [Fact]
    public void An_empty_step_list_ends_the_tutorial_at_once_records_it_and_starts_the_main_dungeon()
    {
        // No step strings are passed, so the script's list is empty and the tutorial has nothing
        // to wait for.
        TestScene scene = TutorialScene.Build(TutorialScene.Corridor);
        scene.Step(3);

        Assert.True(scene.World.Prefs.HasKey(GameManager.TutorialKey));
        Assert.True(scene.InMainDungeon());
        // The tutorial level does start before the empty list ends it, so its two events come
        // ahead of the main dungeon's two. The count of four is checked again below to show that a
        // late call launches nothing.
        Assert.Equal(["Dungeon_Start DungeonIndex=0", "Level_Tutorial_Start LevelIndex=0", "Dungeon_Start DungeonIndex=1", "Level_Start LevelIndex=10"], scene.Events);
        Assert.Equal((null, null, false), scene.Shown());

        // A late call (a script of the level just left) launches nothing a second time.
        scene.Tutor().NextStep();
        scene.Step(3);
        Assert.True(scene.InMainDungeon());
        Assert.Equal(4, scene.Events.Count);
    }

    [Fact]
    public void A_step_with_neither_task_nor_dialog_shows_nothing_and_waits_for_a_call()
    {
        // "-" matches no named case in TutorialScene.Step and becomes an event step with no text.
        // The second step is there so that moving on has something to show.
        TestScene scene = TutorialScene.Build(TutorialScene.Corridor, "-", "task:after");
        scene.Step(3);
        Assert.Equal((null, null, false), scene.Shown());
        // With no dialog up the continue button has no listener, so only a call can move this step
        // on.
        Assert.Equal(0, scene.Tutor().button.onClick.Count);
        Assert.Equal(1f, scene.World.Time.TimeScale);

        scene.StepSeconds(2f);
        Assert.Equal((null, null, false), scene.Shown());
        scene.Tutor().NextStep();
        Assert.Equal(("after", null, false), scene.Shown());
    }

    [Fact]
    public void One_continue_press_moves_on_exactly_one_step_and_play_goes_on_while_a_dialog_is_up()
    {
        // The middle step puts the same text in both places, so "two" is expected as task and as
        // dialog.
        TestScene scene = TutorialScene.Build(TutorialScene.Corridor, "say:one", "task+say:two", "task:three");
        scene.Step(3);
        TutorialManager tutor = scene.Tutor();
        Assert.Equal((null, "one", true), scene.Shown());
        Assert.Equal(1f, scene.World.Time.TimeScale);

        // Once the level's first second is over the player walks with the dialog still up.
        Vec2 spawn = scene.PlayerCell;
        // Steering counts only after the level's first second, so that time is run off before the
        // player is asked to walk.
        scene.StepSeconds(1f);
        scene.Steer(new Vec2(1f, 0f));
        scene.StepSeconds(0.2f);
        Assert.True(scene.PlayerCell.X > spawn.X, $"{scene.PlayerCell}");
        Assert.Equal((null, "one", true), scene.Shown());

        tutor.button.Press();
        Assert.Equal(("two", "two", true), scene.Shown());
        // One listener, not two: if the first step's were still attached, the next press would run
        // both and skip a step.
        Assert.Equal(1, tutor.button.onClick.Count);
        Assert.Equal(2, tutor.step);

        tutor.button.Press();
        Assert.Equal(("three", null, false), scene.Shown());
        // The third step is a task without a dialog, so the button is left with no listener.
        Assert.Equal(0, tutor.button.onClick.Count);
        Assert.Equal(1f, scene.World.Time.TimeScale);
    }

    [Fact]
    public void Starting_again_with_three_steps_shown_shows_the_third_again_and_counts_three()
    {
        // Four steps, so that one is still to come after the third and the restart can be seen to
        // carry on from where it was.
        TestScene scene = TutorialScene.Build(TutorialScene.Corridor, "task:a", "task:b", "task:c", "task:d");
        scene.Step(3);
        scene.Tutor().NextStep();
        scene.Tutor().NextStep();
        Assert.Equal(("c", null, false), scene.Shown());
        Assert.Equal(3, scene.Tutor().step);

        // A death in a tutorial level costs no life and starts the level (and its script) afresh.
        scene.Manager.RestartLevel();
        scene.Step(3);
        // The restarted script would begin at "a" if the count of shown steps were lost. It is
        // kept at 3, so "c" comes up again and the next call leads to "d".
        Assert.Equal(("c", null, false), scene.Shown());
        Assert.Equal(3, scene.Tutor().step);
        scene.Tutor().NextStep();
        Assert.Equal(("d", null, false), scene.Shown());
        // The restarted script's steps replaced the first attempt's: the last one ends the tutorial.
        scene.Tutor().NextStep();
        scene.Step(3);
        Assert.True(scene.InMainDungeon());
        Assert.Equal((null, null, false), scene.Shown());
    }

    [Fact]
    public void With_the_key_present_init_returns_at_once_and_shows_nothing()
    {
        TestScene scene = TutorialScene.Build(TutorialScene.Corridor, "say:hello");
        // The value is 0 on purpose: the key's presence is what counts, not its number. It has to
        // be set before the first frame, when the game chooses its dungeon.
        scene.World.Prefs.SetInt(GameManager.TutorialKey, 0);
        scene.Step(3);
        Assert.True(scene.InMainDungeon());

        // A step is added so that nothing shown is due to the key and not to an empty list.
        scene.Tutor().tutorialSteps.Add(new TutorialStep { stepDescription = "hello" });
        Assert.True(scene.Tutor().InitTutorial());
        Assert.Equal((null, null, false), scene.Shown());
        Assert.True(scene.InMainDungeon());
    }

    [Fact]
    public void Winning_the_tutorial_dungeon_records_the_tutorial_and_the_victory_panel_leads_into_the_main_dungeon()
    {
        // The map has no crystal, so the crystal step fires by itself and uses up one step. The
        // third step makes sure that one is still unreached when the player gets to the altar.
        TestScene scene = TutorialScene.Build(["#####", "#S.A#", "#####"], "task:to the altar", "task:never reached", "task:nor this one");
        scene.Step(3);
        scene.StepSeconds(1.1f);
        scene.Steer(new Vec2(1f, 0f));
        // Reaching the altar hides the task line as well, though the script still has a step left.
        scene.StepUntil(() => scene.Victory.Entity.ActiveInHierarchy, 5f);
        Assert.Equal((null, null, false), scene.Shown());

        scene.VictorySkipButton.Press();
        Assert.True(scene.World.Prefs.HasKey(GameManager.TutorialKey));
        Assert.True(scene.InMainDungeon());
        Assert.Equal(1f, scene.World.Time.TimeScale);
        // The step never reached is dropped: a late call begins nothing.
        scene.Tutor().NextStep();
        scene.Step(3);
        Assert.Null(scene.Tutor().CurrentStep);
        Assert.Equal((null, null, false), scene.Shown());
        Assert.True(scene.InMainDungeon());
    }

    [Fact]
    public void A_step_on_screen_is_reworded_for_the_pad_when_it_is_picked_up_and_back_for_the_keys()
    {
        // {move} is filled in from the device in use, so the same step reads differently for keys
        // and pad.
        TestScene scene = TutorialScene.Build(TutorialScene.Corridor, "task+say:Walk with {move}.");
        scene.Step(3);
        Assert.Equal("Walk with the arrow keys or WASD.", scene.Shown().Task);

        DeviceState devices = scene.World.Input.Devices;
        devices.gamepadConnected = true;
        // A press on the pad makes it the device in use. The shoulder button is used because A
        // would press continue and end the step under test. The release a frame later makes it a
        // single press.
        devices.gamepadButtons = GamepadButton.LeftShoulder;
        scene.Step();
        devices.gamepadButtons = GamepadButton.None;
        scene.Step();
        Assert.Equal(("Walk with the D-pad or the left stick.", "Walk with the D-pad or the left stick.", true), scene.Shown());

        // Any key press brings the keyboard wording back; G is held for one frame, as Enter would
        // press continue.
        devices.keysHeld.Add(Key.G);
        scene.Step();
        devices.keysHeld.Remove(Key.G);
        scene.Step();
        Assert.Equal("Walk with the arrow keys or WASD.", scene.Shown().Dialog);
    }

    [Fact]
    public void A_titled_dialog_stands_taller_with_its_title_over_the_text_and_an_untitled_one_hides_it()
    {
        // "titled:" uses its text as both title and body, while "say:" leaves the title out.
        TestScene scene = TutorialScene.Build(TutorialScene.Corridor, "titled:Welcome", "say:plain");
        scene.Step(3);
        TutorialManager tutor = scene.Tutor();
        DialogLayout layout = tutor.dialogLayout!;
        UiRect frame = layout.frame.Rect, title = layout.title.Rect, body = layout.body.Rect;
        Assert.True(layout.title.Entity.ActiveInHierarchy);
        Assert.Equal("Welcome", tutor.dialogTitle!.text);
        // Y grows upwards here, so the title is above the text when its lower edge is at or over
        // the text's upper edge.
        Assert.True(title.Min.Y >= body.Max.Y, $"title {title} over text {body}");
        Assert.True(frame.Min.Y <= body.Min.Y && body.Max.Y <= title.Min.Y && title.Max.Y <= frame.Max.Y, $"{frame} {title} {body}");
        // These are measured before the press, because the untitled dialog that follows lays the
        // same frame out again.
        float titledHeight = frame.Height, titledBottom = frame.Min.Y, titledTextTop = frame.Max.Y - body.Max.Y;

        tutor.button.Press();
        frame = layout.frame.Rect;
        body = layout.body.Rect;

        Assert.Equal((null, "plain", true), scene.Shown());
        Assert.False(layout.title.Entity.ActiveInHierarchy);
        Assert.True(frame.Height < titledHeight, $"{frame.Height} against {titledHeight}");
        // The frame's bottom stays; the text takes the room the title left.
        Assert.Equal(titledBottom, frame.Min.Y, 0.01f);
        // The gap between the frame's top and the text shrinks once no title stands between them.
        Assert.True(frame.Max.Y - body.Max.Y < titledTextTop);
        Assert.True(frame.Min.Y <= body.Min.Y && body.Max.Y <= frame.Max.Y, $"{frame} {body}");
    }
}
