/*
 * Opens screens in a given order, presses one key or pad button, and compares what is open
 * afterwards. The two Open methods share one vocabulary: the first turns words such as "store
 * pause" into open screens, the second turns the scene back into words, so a theory row reads as
 * before and after. The last test needs no scene and checks the default bindings for gaps and
 * clashes.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

// A press goes to the topmost open screen only: Esc (or the pad's B) closes the topmost thing, and
// what the screens under it show stays as it was; P or Start pauses over the panels that let it
// through; F1 opens the settings over anything but the question.
public class PressOrderTests
{
    private static TestScene Started()
    {
        var scene = TestScene.Shipped(tutorialDone: true);
        scene.StepSeconds(1.5f);
        return scene;
    }

    /// <summary>
    /// Opens the named screens from left to right, so the last one ends on top. An empty string
    /// opens nothing, and a word without a case is passed over, which the callers' comparison with
    /// the second Open would show up.
    /// </summary>
    private static void Open(TestScene scene, string screens)
    {
        foreach (string screen in screens.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (screen)
            {
                case "store":
                    scene.Parts.Get<StoreParts>().Store.Store.OpenStore();
                    scene.Step();
                    break;
                case "gameover":
                    scene.GameOver.OpenGameOverPanel();
                    scene.Step();
                    break;
                case "settings":
                    scene.Press(Key.F1);
                    break;
                case "pause":
                    // P toggles, so "pause" must be named only while the game is running.
                    scene.Press(Key.P);
                    break;
                case "question":
                    scene.Parts.Get<PauseParts>().Menu.AskToQuit();
                    scene.Step();
                    break;
            }
        }
    }

    // What is open, bottom first, as the player sees it.
    private static string Open(TestScene scene)
    {
        // The order is fixed by these checks and not by when the screens were opened, so the rows
        // must name them in the order store, gameover, pause, settings. "(pause)" stands for a
        // game that is paused while its menu is hidden.
        var open = new List<string>();
        if (scene.Parts.Get<StoreParts>().Store.Store.IsOpen)
            open.Add("store");
        if (scene.GameOverPanel.Entity.ActiveSelf)
            open.Add("gameover");
        PauseMenu menu = scene.Parts.Get<PauseParts>().Menu;
        if (menu.IsShown)
            open.Add(menu.IsAsking ? "pause question" : "pause");
        else if (menu.IsPaused)
            open.Add("(pause)");
        if (scene.Parts.Get<SettingsParts>().Screen.IsOpen)
            open.Add("settings");
        return string.Join(' ', open);
    }

    /// <summary>
    /// In "store pause question" Esc takes only the question away and leaves "store pause". The
    /// gameover row stays as it is, since Esc neither closes that panel nor pauses over it.
    /// </summary>
    [Theory]
    [InlineData("", "pause")]
    [InlineData("store", "")]
    [InlineData("gameover", "gameover")]
    [InlineData("settings", "")]
    [InlineData("pause", "")]
    [InlineData("pause question", "pause")]
    [InlineData("pause settings", "pause")]
    [InlineData("store pause", "store")]
    [InlineData("store settings", "store")]
    [InlineData("store pause question", "store pause")]
    [InlineData("gameover pause", "gameover")]
    public void Back_by_esc_or_the_pads_b_closes_the_topmost_screen_only(string before, string after)
    {
        // Each device gets a fresh scene, as the first press has already changed what is open.
        foreach (bool pad in (bool[])[false, true])
        {
            var scene = Started();
            Open(scene, before);
            // Checks the staging before the press, so a screen that failed to open is not taken
            // for one that closed. Settings opened from the pause hide its menu, hence the
            // brackets.
            Assert.Equal(before.Replace("pause settings", "(pause) settings"), Open(scene));

            if (pad)
                scene.Press(GamepadButton.B);
            else
                scene.Press(Key.Escape);

            Assert.Equal(after, Open(scene));
        }
    }

    /// <summary>
    /// P and Start resume from any depth of the pause: "pause settings" and "pause question" both
    /// end with nothing open. Over the settings alone they close them and do not pause. F1 leaves
    /// the question untouched.
    /// </summary>
    [Theory]
    [InlineData("", Key.P, GamepadButton.Start, "pause")]
    [InlineData("store", Key.P, GamepadButton.Start, "store pause")]
    [InlineData("gameover", Key.P, GamepadButton.Start, "gameover pause")]
    [InlineData("pause", Key.P, GamepadButton.Start, "")]
    [InlineData("pause question", Key.P, GamepadButton.Start, "")]
    [InlineData("settings", Key.P, GamepadButton.Start, "")]
    [InlineData("pause settings", Key.P, GamepadButton.Start, "")]
    [InlineData("", Key.F1, GamepadButton.None, "settings")]
    [InlineData("store", Key.F1, GamepadButton.None, "store settings")]
    [InlineData("pause", Key.F1, GamepadButton.None, "(pause) settings")]
    [InlineData("settings", Key.F1, GamepadButton.None, "")]
    [InlineData("pause question", Key.F1, GamepadButton.None, "pause question")]
    public void Pause_and_settings_open_over_the_screens_that_let_them_through(string before, Key key, GamepadButton button, string after)
    {
        // GamepadButton.None marks a row without a pad counterpart, so it runs with the key only;
        // the others run once with each.
        foreach (bool pad in button == GamepadButton.None ? (bool[])[false] : [false, true])
        {
            var scene = Started();
            Open(scene, before);

            if (pad)
                scene.Press(button);
            else
                scene.Press(key);

            Assert.Equal(after, Open(scene));
        }
    }

    // The moves that walk the focus of a screen leave the player where they stand. The store and the
    // tutorial's dialogs are not among them: play goes on under them, and the moves walk the player
    // (StorePanelTests, TutorialManagerTests).
    [Theory]
    [InlineData("pause", Key.S)]
    [InlineData("pause", Key.Down)]
    [InlineData("settings", Key.Right)]
    public void A_move_pressed_on_a_screen_never_walks_the_player(string screen, Key move)
    {
        var scene = Started();
        Vec2 start = scene.PlayerCell;
        Open(scene, screen);

        scene.Press(move);
        scene.Press(Key.Escape);
        Assert.Equal("", Open(scene));
        // A move that had leaked through would be walked only once time runs again, so the cell is
        // compared after a second of play.
        scene.StepSeconds(1f);

        Assert.Equal(start, scene.PlayerCell);
    }

    [Fact]
    public void Every_action_has_a_default_key_and_no_control_stands_for_two_actions()
    {
        var bindings = new ControlBindings();
        var seen = new HashSet<string>();
        foreach (GameAction action in GameActions.All)
        {
            // Only the first slot must be filled; the loop below skips empty ones.
            Assert.NotEqual(Key.None, bindings.KeyAt(action, 0));
            for (int slot = 0; slot < ControlBindings.KeySlots; slot++)
            {
                if (bindings.KeyAt(action, slot) is var key and not Key.None)
                    Assert.True(seen.Add(key.ToString()), $"{key} is bound twice");
            }
            // Keys and buttons share one set, and the "pad " prefix keeps a button such as A from
            // clashing with a key of the same name.
            if (bindings.ButtonOf(action) is var button and not GamepadButton.None)
                Assert.True(seen.Add("pad " + button), $"{button} is bound twice");
        }
    }
}
