/*
 * Checks what is remembered about the window between launches: its size and whether it is
 * fullscreen. Stored values are given to a scene at launch and read back from the display, or the
 * screen is changed during play and the preferences are read afterwards. A size counts only after
 * it has been held for a while, so the lengths of the steps are part of what is tested.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public class WindowMemoryTests
{
    /// <summary>
    /// A pair of -1 means that no size has been written.
    /// </summary>
    private static (int, int) StoredSize(TestScene scene) =>
        (scene.World.Prefs.GetInt(WindowMemory.WidthKey, -1), scene.World.Prefs.GetInt(WindowMemory.HeightKey, -1));

    /// <summary>
    /// One bad side discards both: 100 by 900 asks for 0 by 0, although 900 is accepted in the
    /// first case.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 1600, 900)]
    [InlineData(100, 900, 0, 0)]
    [InlineData(1600, -5, 0, 0)]
    [InlineData(99999, 900, 0, 0)]
    public void A_stored_size_is_asked_of_the_host_at_launch_and_a_damaged_one_ignored(int width, int height, int askedWidth, int askedHeight)
    {
        var scene = TestScene.ShippedWith((WindowMemory.WidthKey, width), (WindowMemory.HeightKey, height));
        Assert.Equal((askedWidth, askedHeight), (scene.World.Display.WindowWidth, scene.World.Display.WindowHeight));
    }

    [Fact]
    public void Only_a_size_the_window_is_dragged_to_and_held_is_stored()
    {
        var scene = TestScene.ShippedWith();
        scene.StepSeconds(1f);
        Assert.Equal((-1, -1), StoredSize(scene));

        // A drag passes through sizes; only the one it ends on is kept.
        scene.World.Screen.Set(1100, 650);
        scene.StepSeconds(0.2f);
        scene.World.Screen.Set(1000, 700);
        // The new size has been held for 0.4 s here, too short to store; the 0.2 s that follow
        // complete the hold. The earlier 1100 by 650 was replaced after 0.2 s.
        scene.StepSeconds(0.4f);
        Assert.Equal((-1, -1), StoredSize(scene));
        scene.StepSeconds(0.2f);
        Assert.Equal((1000, 700), StoredSize(scene));
    }

    [Fact]
    public void Fullscreen_switched_in_play_is_stored_and_its_screen_size_is_not()
    {
        // Set before the first frame, as --fullscreen does: the launch's, not stored.
        var launch = new TestScene(new SceneInputs(ShippedGame.Content, ShippedGame.Assets), tutorialDone: true);
        launch.World.Display.Fullscreen = true;
        launch.StepSeconds(1f);
        Assert.False(launch.World.Prefs.HasKey(DisplaySettings.FullscreenKey));

        var scene = TestScene.ShippedWith();
        scene.StepSeconds(1f);
        scene.World.Display.Fullscreen = true;
        // Held for a full second, yet it must not become the window size, because it belongs to
        // fullscreen.
        scene.World.Screen.Set(1920, 1080);
        scene.StepSeconds(1f);
        Assert.Equal(1, scene.World.Prefs.GetInt(DisplaySettings.FullscreenKey, -1));
        scene.World.Display.Fullscreen = false;
        scene.Step();
        scene.World.Screen.Set(1280, 720);
        scene.StepSeconds(1f);
        Assert.Equal(0, scene.World.Prefs.GetInt(DisplaySettings.FullscreenKey, -1));
        // The return to 1280 by 720 after leaving fullscreen is not taken for a drag either.
        Assert.Equal((-1, -1), StoredSize(scene));
    }
}
