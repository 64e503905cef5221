using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

// The shipped tutorial played headless from a first launch with one device alone: the keyboard
// (arrows and Enter) or the gamepad (D-pad and A), through the real input and interface.
public sealed class ShippedTutorialTests
{
    private sealed class OneDevicePlayer(TestScene scene, bool pad)
    {
        public MazeDriver Driver { get; } = new(scene.World, () => scene.Player) { Pad = pad };

        // Every step number the manager reached, with the texts it showed.
        public List<(int Step, string? Task, string? Dialog)> Seen { get; } = [];

        private TutorialManager Tutor => scene.Tutor();

        private bool PanelUp => scene.Shown().Dialog is not null || scene.Victory.Entity.ActiveInHierarchy;

        private bool StoreOpen => scene.Parts.Get<StoreParts>().Store.Store.IsOpen;

        public void Play()
        {
            scene.World.Input.Devices.gamepadConnected = pad;
            Driver.Step();
            int waited = 0;
            // Leaving dungeon 0 ends the play. The cap on rounds makes a stuck run end in the
            // test's assertion message instead of looping for ever.
            for (int round = 0; round < 2000 && scene.Manager.DungeonPosition == 0; round++)
            {
                Record();
                if (StoreOpen)
                {
                    // Walked onto the store: a look, then out again with Esc or B.
                    Driver.Step(20);
                    Press(back: true);
                    continue;
                }
                if (PanelUp)
                {
                    // A moment to read, then the one button the device presses.
                    Driver.Step(20);
                    Press();
                    continue;
                }
                // Routes are planned only from the exact centre of a cell. While the player is
                // between cells or held still, a single frame passes and the round starts over.
                if (!scene.Player.IsMovable || scene.PlayerCell != MazeDriver.CellOf(scene.PlayerCell))
                {
                    Driver.Step();
                    continue;
                }
                Vec2 from = scene.PlayerCell;
                // With no way clear of the enemy, wait a while for it to move on, then risk it: a death
                // here only starts the level again.
                List<Vec2>? route = Driver.Route(from, Goal(), avoid: NearEnemy);
                // Twelve waits of 15 frames make 180 frames, three seconds at 60 a second, before
                // the enemy is ignored.
                if (route is null && waited < 12)
                {
                    waited++;
                    Driver.Step(15);
                    continue;
                }
                // Must be noted before the fallback below fills in the route, which would hide
                // that no clear way was found.
                bool risky = route is null;
                waited = 0;
                route ??= Driver.Route(from, Goal())!;
                // These three values are what the walk compares against, to notice a new level, a
                // crystal taken or a tutorial step reached.
                Level level = scene.Level;
                int left = CrystalsLeft();
                int step = Tutor.step;
                // Any of these changes makes the planned way out of date, so the walk stops and
                // the next round plans again. A risky walk ignores enemies ahead, or it would keep
                // halting for the very one it chose to pass.
                Driver.Walk(route, until: () => PanelUp || StoreOpen || scene.Level != level || CrystalsLeft() != left || Tutor.step != step || (!risky && EnemyCloseAhead(route)));
                Driver.Step();
            }
        }

        /// <summary>
        /// Holds the button for one frame and then runs another with it released, so that the next
        /// call counts as a new press.
        /// </summary>
        private void Press(bool back = false)
        {
            if (pad)
            {
                scene.World.Input.Devices.gamepadConnected = true;
                scene.World.Input.Devices.gamepadButtons = back ? GamepadButton.B : GamepadButton.A;
                Driver.Step();
                scene.World.Input.Devices.gamepadButtons = GamepadButton.None;
            }
            else
            {
                Driver.Hold(back ? Key.Escape : Key.Enter);
                Driver.Step();
                Driver.Hold(Key.None);
            }
            Driver.Step();
        }

        private void Record()
        {
            (string? task, string? dialog, _) = scene.Shown();
            // Stores an entry only when the step or a text differs from the last one, so long
            // waits do not fill the list.
            if (Seen.Count == 0 || Seen[^1] != (Tutor.step, task, dialog))
                Seen.Add((Tutor.step, task, dialog));
        }

        /// <summary>
        /// Collected crystals are switched off, and this search does not ask for inactive ones, so
        /// it finds those still to be fetched.
        /// </summary>
        private List<Cristall> Crystals()
        {
            var all = new List<Cristall>();
            scene.Level.Entity.GetComponentsInChildren(all);
            return all;
        }

        private int CrystalsLeft() => Crystals().Count;

        /// <summary>
        /// Any remaining crystal will do as a goal; the altar becomes the goal only when none is
        /// left. The crystal cells are gathered once per call, so each plan needs a new Goal.
        /// </summary>
        private Func<Vec2, bool> Goal()
        {
            HashSet<Vec2> crystals = [.. Crystals().Select(c => MazeDriver.CellOf(c.Entity.Position2D))];
            Vec2 altar = scene.Level.altar!.Entity.Position2D;
            return crystals.Count > 0 ? crystals.Contains : c => c == altar;
        }

        /// <summary>
        /// An enemy two units off in a straight line counts as near, but one two across and two up,
        /// about 2.83 away, does not.
        /// </summary>
        private bool NearEnemy(Vec2 cell) => scene.Level.enemiesList.Any(e => Vec2.Distance(e.Entity.Position2D, cell) < 2.5f);

        // Replans when an enemy comes near the way still to go.
        private bool EnemyCloseAhead(List<Vec2> route) => route.SkipWhile(c => c != MazeDriver.CellOf(scene.PlayerCell)).Skip(1).Any(NearEnemy);
    }

    [Theory]
    [InlineData(false, false, "the arrow keys or WASD", "Press Enter", "Press 1")]
    [InlineData(true, false, "the D-pad or the left stick", "Press A", "Press X")]
    [InlineData(false, true, "the arrow keys or ZQSD", "Press Enter", "Press 4")]
    public void One_device_alone_finishes_every_step_in_order_and_reaches_the_main_dungeon(bool pad, bool rebound, string move, string next, string ability)
    {
        TestScene scene = TestScene.Shipped(tutorialDone: false, seed: 3);
        if (rebound)
        {
            // A player on a French keyboard: Z, Q, S, D walk, and the first ability is on 4.
            ControlBindings bindings = scene.World.Input.Bindings;
            bindings.SetKey(GameAction.MoveUp, 0, Key.Z);
            bindings.SetKey(GameAction.MoveLeft, 0, Key.Q);
            bindings.SetKey(GameAction.Ability1, 0, Key.D4);
        }
        var player = new OneDevicePlayer(scene, pad);
        player.Play();

        Assert.True(scene.World.Prefs.HasKey(GameManager.TutorialKey), $"still in the tutorial at {scene.PlayerCell}, step {scene.Tutor().step}: {string.Join(", ", scene.Events)} movable {scene.Player.IsMovable} scale {scene.World.Time.TimeScale} store {scene.Parts.Get<StoreParts>().Store.Store.IsOpen} modal {EventSystem.Current(scene.World)?.Scan.TopModal?.Entity.Name}");
        Assert.Equal(1, scene.Manager.DungeonPosition);
        int steps = ShippedGame.Content.Tutorial.levels[0].steps.Count;
        Assert.Equal(Enumerable.Range(1, steps), player.Seen.Select(s => s.Step).Where(s => s > 0).Distinct());
        string texts = string.Join("\n", player.Seen.Select(s => $"{s.Task} | {s.Dialog}"));
        Assert.Contains(move, texts);
        Assert.Contains(next, texts);
        Assert.Contains(ability, texts);
        Assert.DoesNotContain("{", texts);
        Assert.Equal(["Swift Boots"], scene.Parts.Get<AbilitiesParts>().Abilities.activeAbilities.Select(a => a.abilityName));
    }
}
