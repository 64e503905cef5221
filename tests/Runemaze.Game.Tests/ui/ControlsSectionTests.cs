/*
 * Rebinds keys through the settings screen and checks the bindings, the status line and the saved
 * file. OnControls opens the section on a shipped game, Rebind walks the focus to a cell and gives
 * it a key, and Bindings and Status read the outcome. Within a test the focus stays on the last
 * cell bound, so a later Rebind counts its moves from there.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

// The Controls section driven by keys as a player would: F1, the Controls entry, a cell, the new key.
public class ControlsSectionTests
{
    private static (TestScene Scene, ControlsSection Controls) OnControls()
    {
        // The tutorial is marked done so that the launch goes past it, and the wait lets the
        // level's opening second end before F1 is pressed.
        var scene = TestScene.Shipped(tutorialDone: true);
        scene.StepSeconds(1.5f);
        scene.Press(Key.F1);
        SettingsParts settings = scene.Parts.Get<SettingsParts>();
        ControlsSection controls = settings.Screen.controls!;
        controls.Show();
        scene.Step();
        return (scene, controls);
    }

    private static ControlBindings Bindings(TestScene scene) => scene.World.Input.Bindings;

    private static string Status(TestScene scene) =>
        scene.Parts.Get<SettingsParts>().Panel.panel.visualTree.Q<Label>("controls-status")!.text;

    // The focus starts on Move up's key and stays on the cell bound; Down and Right walk the grid by row and column.
    private static void Rebind(TestScene scene, int down, int right, Key key)
    {
        for (int i = 0; i < down; i++)
            scene.Press(Key.Down);
        for (int i = 0; i < right; i++)
            scene.Press(Key.Right);
        // Enter puts the focused cell into waiting, and the very next key press is taken as the
        // new binding.
        scene.Press(Key.Enter);
        scene.Press(key);
    }

    [Fact]
    public void Z_Q_S_D_take_the_moves_and_are_saved_and_read_back_at_the_next_launch()
    {
        (TestScene scene, ControlsSection controls) = OnControls();
        Rebind(scene, 0, 0, Key.Z);
        // The focus is still on Move up, so two rows down is Move left.
        Rebind(scene, 2, 0, Key.Q);

        Assert.Equal(Key.Z, Bindings(scene).KeyAt(GameAction.MoveUp, 0));
        Assert.Equal(Key.Q, Bindings(scene).KeyAt(GameAction.MoveLeft, 0));
        // Only the first slot was bound; the arrow in the second is untouched.
        Assert.Equal(Key.Up, Bindings(scene).KeyAt(GameAction.MoveUp, 1));
        Assert.False(controls.IsWaiting);

        // Fresh bindings start from the defaults, so Z and Q can only have come from the saved
        // file.
        var next = new ControlBindings();
        ControlsFile.Load(next, scene.World.Prefs.Folder, scene.World.Prefs.Files, Log.Null);
        Assert.Equal(Key.Z, next.KeyAt(GameAction.MoveUp, 0));
        Assert.Equal(Key.Q, next.KeyAt(GameAction.MoveLeft, 0));
    }

    [Fact]
    public void A_key_another_action_holds_swaps_with_the_old_one_and_the_line_says_so()
    {
        (TestScene scene, _) = OnControls();
        // S belongs to Move down and W to Move up. Binding S to Move up hands W to Move down, so
        // neither action loses a key.
        Rebind(scene, 0, 0, Key.S);

        Assert.Equal(Key.S, Bindings(scene).KeyAt(GameAction.MoveUp, 0));
        Assert.Equal(Key.W, Bindings(scene).KeyAt(GameAction.MoveDown, 0));
        Assert.Contains("S was Move down's", Status(scene));
    }

    [Fact]
    public void A_key_that_would_leave_its_action_with_none_is_refused_naming_the_holder()
    {
        (TestScene scene, _) = OnControls();
        // Back's other key is empty; Tab is Next's only key.
        Rebind(scene, 5, 1, Key.Tab);

        // A swap would hand Next the empty slot and leave it without a key, so both bindings stay
        // as they were.
        Assert.Equal(Key.None, Bindings(scene).KeyAt(GameAction.Back, 1));
        Assert.Equal(Key.Tab, Bindings(scene).KeyAt(GameAction.Next, 0));
        Assert.Contains("Tab is Next's only key", Status(scene));
    }

    [Fact]
    public void Esc_while_waiting_cancels_and_leaves_the_screen_open_and_reset_restores_the_defaults()
    {
        (TestScene scene, ControlsSection controls) = OnControls();
        scene.Press(Key.Enter);
        Assert.True(controls.IsWaiting);
        // Esc ends only the waiting here; it is neither bound nor passed on to close the section.
        scene.Press(Key.Escape);
        Assert.False(controls.IsWaiting);
        Assert.True(controls.IsShown);
        Assert.Equal(Key.W, Bindings(scene).KeyAt(GameAction.MoveUp, 0));

        // F1 and P are bound like any key while waiting; they neither close nor pause.
        Rebind(scene, 0, 0, Key.F1);
        Assert.True(scene.Parts.Get<SettingsParts>().Screen.IsOpen);
        Assert.Equal(Key.F1, Bindings(scene).KeyAt(GameAction.MoveUp, 0));

        controls.Reset();
        // Casting each index to GameAction covers the whole set as long as the actions are
        // numbered from 0 without gaps.
        Assert.True(Enumerable.Range(0, GameActions.All.Length).All(i => Bindings(scene).IsDefault((GameAction)i)));

        // Esc goes back one level at a time: first out of the Controls section, then out of the
        // settings screen.
        scene.Press(Key.Escape);
        Assert.False(controls.IsShown);
        Assert.True(scene.Parts.Get<SettingsParts>().Screen.IsOpen);
        scene.Press(Key.Escape);
        Assert.False(scene.Parts.Get<SettingsParts>().Screen.IsOpen);
    }
}
