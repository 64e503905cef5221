/*
 * Drives the pause menu with keys, pad buttons, pointer presses and window focus, and checks what
 * it does to the world's time, the focus and the screens around it. Started gives a scene in play,
 * Pause fetches the menu's parts and Focused reads the label that Enter or A would act on. Most
 * checks come down to two things: whether the menu is paused or shown, and the time scale, which
 * is 0 while the game is stopped and must return to its value from before the pause.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public class PauseMenuTests
{
    private static TestScene Started()
    {
        var scene = TestScene.Shipped(tutorialDone: true);
        scene.StepSeconds(1.5f);
        return scene;
    }

    private static PauseParts Pause(TestScene scene) => scene.Parts.Get<PauseParts>();

    /// <summary>
    /// Gives null when nothing is focused or the focused element is not a Label, so a comparison
    /// with a name then fails instead of throwing.
    /// </summary>
    private static string? Focused(TestScene scene) => (Pause(scene).Panel.panel.focusedElement as Label)?.text;

    [Fact]
    public void Esc_stops_the_world_and_the_countdown_and_resume_gives_the_time_back()
    {
        var scene = Started();
        scene.Timer.StartTimer();
        scene.StepSeconds(2f);

        scene.Press(Key.Escape);
        PauseMenu menu = Pause(scene).Menu;
        // Read after the pause began, so the five seconds stepped next must leave this very text
        // standing, and two seconds after resuming must change it.
        string before = scene.TimerText;
        Assert.True(menu.IsPaused && menu.IsShown);
        Assert.Equal(0f, scene.World.Time.TimeScale);
        // World time has to stay exactly equal, not just close: a time scale of 0 adds nothing per
        // frame.
        float clock = scene.World.Time.Time;
        scene.StepSeconds(5f);
        Assert.Equal(clock, scene.World.Time.Time);
        Assert.Equal(before, scene.TimerText);
        Assert.Equal("Resume", Focused(scene));

        scene.Press(Key.Enter);
        Assert.False(menu.IsPaused || menu.IsShown);
        Assert.Equal(1f, scene.World.Time.TimeScale);
        scene.StepSeconds(2f);
        Assert.NotEqual(before, scene.TimerText);
    }

    [Fact]
    public void The_pad_opens_the_settings_from_the_menu_and_backs_out_one_level_at_a_time()
    {
        var scene = Started();
        PauseMenu menu = Pause(scene).Menu;
        SettingsScreen settings = scene.Parts.Get<SettingsParts>().Screen;

        scene.Press(GamepadButton.Start);
        // The menu opens with the focus on Resume, so one step down reaches Settings.
        scene.Press(GamepadButton.DPadDown);
        Assert.Equal("Settings", Focused(scene));
        scene.Press(GamepadButton.A);
        Assert.True(settings.IsOpen);
        // The menu gives way to the settings without resuming; the time scale is still 0 after the
        // settings close.
        Assert.False(menu.IsShown);

        scene.Press(GamepadButton.B);
        Assert.False(settings.IsOpen);
        Assert.True(menu.IsShown);
        // The focus returns to the entry that opened the settings, not to the top of the menu.
        Assert.Equal("Settings", Focused(scene));
        Assert.Equal(0f, scene.World.Time.TimeScale);

        scene.Press(GamepadButton.B);
        Assert.False(menu.IsPaused);
        Assert.Equal(1f, scene.World.Time.TimeScale);
    }

    [Fact]
    public void Quitting_asks_once_and_staying_or_backing_out_keeps_the_game()
    {
        var scene = Started();
        PauseMenu menu = Pause(scene).Menu;

        scene.Press(Key.Escape);
        // Up from Resume, the first entry, wraps round to Quit.
        scene.Press(Key.Up);
        Assert.Equal("Quit", Focused(scene));
        scene.Press(Key.Enter);
        Assert.True(menu.IsAsking);
        Assert.False(scene.World.Lifetime.QuitRequested);
        // The question starts on Stay, so a second Enter pressed in haste keeps the game running.
        Assert.Equal("Stay", Focused(scene));

        scene.Press(Key.Enter);
        Assert.False(menu.IsAsking);
        Assert.True(menu.IsShown);

        menu.AskToQuit();
        // Esc answers the question as Stay does: it takes back the question alone and the game
        // stays paused.
        scene.Press(Key.Escape);
        Assert.False(menu.IsAsking);
        Assert.True(menu.IsPaused);
        Assert.False(scene.World.Lifetime.QuitRequested);

        menu.AskToQuit();
        // Down leads from Stay to Quit, and only Enter on that answer sets QuitRequested.
        scene.Press(Key.Down);
        Assert.Equal("Quit", Focused(scene));
        scene.Press(Key.Enter);
        Assert.True(scene.World.Lifetime.QuitRequested);
    }

    [Fact]
    public void Losing_the_focus_pauses_and_the_menu_waits_when_it_comes_back()
    {
        var scene = Started();
        PauseMenu menu = Pause(scene).Menu;

        scene.World.Screen.SetFocus(false);
        scene.Step();
        Assert.True(menu.IsPaused);
        Assert.Equal(0f, scene.World.Time.TimeScale);
        // Ten frames with the focus back show that its return does not resume by itself; the
        // player has to do it.
        scene.World.Screen.SetFocus(true);
        scene.Step(10);
        Assert.True(menu.IsShown);
        Assert.Equal(0f, scene.World.Time.TimeScale);
    }

    [Fact]
    public void The_built_in_player_plays_on_when_the_focus_goes()
    {
        var scene = Started();
        // With the autopilot added, losing the focus must not stop the world, unlike in the test
        // above.
        AutoPilot.AddTo(scene.World, scene.Parts);

        scene.World.Screen.SetFocus(false);
        scene.Step(5);
        Assert.False(Pause(scene).Menu.IsPaused);
        Assert.Equal(1f, scene.World.Time.TimeScale);
    }

    [Fact]
    public void Start_pauses_over_the_open_store_and_esc_resuming_leaves_the_store_open()
    {
        var scene = Started();
        Store store = scene.Parts.Get<StoreParts>().Store.Store;
        store.OpenStore();
        scene.Step();

        scene.Press(GamepadButton.Start);
        Assert.True(Pause(scene).Menu.IsPaused);
        // The pause lies over the store, so the first Esc resumes and the second closes the store.
        // Neither press may do both, and the second must not pause again.
        scene.Press(Key.Escape);
        Assert.False(Pause(scene).Menu.IsPaused);
        Assert.True(store.IsOpen);
        scene.Press(Key.Escape);
        Assert.False(store.IsOpen);
        Assert.False(Pause(scene).Menu.IsPaused);
    }

    [Fact]
    public void Esc_closing_the_settings_opened_by_f1_goes_back_to_play_without_pausing()
    {
        var scene = Started();
        SettingsScreen settings = scene.Parts.Get<SettingsParts>().Screen;

        scene.Press(Key.F1);
        Assert.True(settings.IsOpen);
        scene.Press(Key.Escape);
        Assert.False(settings.IsOpen);
        Assert.False(Pause(scene).Menu.IsPaused);
        Assert.Equal(1f, scene.World.Time.TimeScale);
    }

    [Fact]
    public void Over_an_end_panel_esc_is_the_panels_start_pauses_and_resume_leaves_the_game_stopped()
    {
        var scene = Started();
        scene.GameOver.OpenGameOverPanel();
        scene.Step();
        // The panel has already stopped time, so the pause starts from 0 and resuming has to give
        // back 0. Setting the scale to 1 would let the game run behind the panel.
        Assert.Equal(0f, scene.World.Time.TimeScale);

        // Esc belongs to the end panel and opens no menu over it, while Start is let through.
        scene.Press(Key.Escape);
        Assert.False(Pause(scene).Menu.IsPaused);
        scene.Press(GamepadButton.Start);
        Assert.True(Pause(scene).Menu.IsPaused);
        scene.Press(Key.Escape);
        Assert.False(Pause(scene).Menu.IsPaused);
        Assert.Equal(0f, scene.World.Time.TimeScale);
        Assert.True(scene.GameOverPanel.Entity.ActiveSelf);
    }

    // A tutorial dialog holds the keys for its Continue, but Esc, Start and a click on the gear still
    // pause over it; resuming leaves the dialog up and waiting, and Enter then continues it.
    [Fact]
    public void Esc_start_and_the_gear_pause_over_a_tutorial_dialog_and_resume_leaves_it_up()
    {
        var scene = TestScene.Shipped(tutorialDone: false);
        // Fixes the screen size before the layout is read, as the gear is clicked by its place in
        // pixels.
        scene.World.Screen.Set(1280, 720);
        TutorialManager tutorial = scene.Parts.Get<TutorialParts>().Manager;
        scene.StepUntil(() => tutorial.dialogPanel.ActiveSelf);
        // Kept to prove by reference that none of the presses below moves the tutorial on.
        TutorialStep? step = tutorial.CurrentStep;
        PauseMenu menu = Pause(scene).Menu;

        scene.Press(Key.Escape);
        Assert.True(menu.IsPaused && menu.IsShown);
        scene.Press(Key.Escape);
        Assert.False(menu.IsPaused);
        scene.Press(GamepadButton.Start);
        Assert.True(menu.IsPaused);
        scene.Press(GamepadButton.Start);
        Assert.False(menu.IsPaused);

        PixelRect rect = Pause(scene).GearButton.Rectangle.ScreenRect;
        var gear = new Vec2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));
        DeviceState devices = scene.World.Input.Devices;
        // A click needs a press and a release: the pointer is held for two frames, then removed,
        // and the next frame sees it let go.
        devices.pointers.Add(new PointerSample(0, gear, true));
        scene.Step(2);
        devices.pointers.Clear();
        scene.Step();
        Assert.True(menu.IsPaused);
        scene.Press(Key.Escape);

        Assert.False(menu.IsPaused);
        Assert.Same(step, tutorial.CurrentStep);
        // A dialog stops no time: resuming gives play back running, the dialog still up.
        Assert.Equal(1f, scene.World.Time.TimeScale);
        scene.Press(Key.Enter);
        Assert.NotSame(step, tutorial.CurrentStep);
    }
}
