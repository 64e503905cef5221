/*
 * Opens the settings screen by key or by call and checks its focus, its toggles, and that input
 * given to it does not reach play. Pointer tests write straight into the input's device state and
 * then step, since a change there is seen only in the next frame. The last test counts the bytes
 * this thread allocates over steady frames, which is why the class belongs to a collection whose
 * tests do not run beside one another.
 */
using Runemaze.Platform;
using Runemaze.TestSupport;

namespace Runemaze.Game.Tests;

[Collection(AllocationCollection.Name)]
public class SettingsScreenTests
{
    [Fact]
    public void F1_opens_the_screen_and_the_pad_moves_down_flips_a_toggle_and_goes_back()
    {
        var scene = TestScene.Shipped(tutorialDone: true);
        scene.Step();
        SettingsParts settings = scene.Parts.Get<SettingsParts>();

        scene.Press(Key.F1);
        Assert.True(settings.Screen.IsOpen);
        Assert.Same(settings.Sound.musicToggle, settings.Panel.panel.focusedElement);
        // The focus starts on the music toggle, and three moves down reach vertical sync.
        for (int i = 0; i < 3; i++)
            scene.Press(GamepadButton.DPadDown);
        Assert.Same(settings.Display.verticalSyncToggle, settings.Panel.panel.focusedElement);
        scene.Press(GamepadButton.A);
        Assert.False(scene.World.Display.VerticalSync);
        // The fallback of -1 tells a stored "off" from a key that was never written.
        Assert.Equal(0, scene.World.Prefs.GetInt(DisplaySettings.VerticalSyncKey, -1));

        scene.Press(GamepadButton.B);
        Assert.False(settings.Screen.IsOpen);
        Assert.Equal(1f, scene.World.Time.TimeScale);
    }

    [Theory]
    [InlineData(Key.F1)]
    [InlineData(Key.Escape)]
    public void Keys_close_the_screen_and_those_pressed_in_it_do_not_steer_the_player_afterwards(Key close)
    {
        var scene = TestScene.Shipped(tutorialDone: true);
        scene.StepSeconds(1.5f);
        SettingsParts settings = scene.Parts.Get<SettingsParts>();
        MovementController mover = scene.Manager.CurrentPlayerController!.GetComponent<MovementController>()!;
        // The direction the player was set to before opening; Down and Up pressed in the screen
        // must not replace it once play resumes.
        Vec2 before = mover.SavedDirection;

        scene.Press(Key.F1);
        Assert.True(settings.Screen.IsOpen);
        Assert.Equal(0f, scene.World.Time.TimeScale);
        scene.Press(Key.Down);
        scene.Press(Key.Up);
        scene.Press(close);

        Assert.False(settings.Screen.IsOpen);
        Assert.Equal(before, mover.SavedDirection);
    }

    [Fact]
    public void While_open_the_backdrop_keeps_presses_off_the_hud_and_the_stick()
    {
        var scene = TestScene.Shipped(tutorialDone: true);
        scene.World.Screen.Set(1280, 720);
        scene.Step();
        SettingsParts settings = scene.Parts.Get<SettingsParts>();
        settings.Screen.Open();
        DeviceState devices = scene.World.Input.Devices;

        // A press held here for two frames would bring up the stick if the backdrop let it
        // through.
        devices.pointers.Add(new PointerSample(0, new Vec2(100f, 100f), true));
        scene.Step(2);
        devices.pointers.Clear();
        scene.Step();

        Assert.False(scene.Stick.Stick.ActiveSelf);
        Assert.True(settings.Screen.IsOpen);
    }

    [Fact]
    public void Frames_with_the_screen_open_and_the_stick_steering_allocate_nothing()
    {
        var scene = TestScene.Shipped(tutorialDone: true);
        scene.World.Screen.Set(1280, 720);
        scene.StepSeconds(1.5f);
        DeviceState devices = scene.World.Input.Devices;
        devices.pointers.Add(new PointerSample(0, new Vec2(400f, 300f), true));
        scene.Step(2);
        // Thirty frames of the same swing, from 370 to 430 across, run first so that one-time
        // allocations fall outside the count.
        for (int i = 0; i < 30; i++)
        {
            devices.pointers[0] = new PointerSample(0, new Vec2(400f + (i % 2 == 0 ? 30f : -30f), 300f), true);
            scene.Step();
        }
        long before = ThreadBytes.Start();
        for (int i = 0; i < 60; i++)
        {
            devices.pointers[0] = new PointerSample(0, new Vec2(400f + (i % 2 == 0 ? 30f : -30f), 300f), true);
            scene.Step();
        }
        // Exactly zero is required: even one small object per frame would show as at least 60
        // allocations.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        devices.pointers.Clear();
        scene.Step();
        scene.Parts.Get<SettingsParts>().Screen.Open();
        // Opening the screen may allocate; the 30 frames let it settle before the second count
        // begins.
        scene.Step(30);
        before = ThreadBytes.Start();
        scene.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
