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

        public void Play()
        {
            scene.World.Input.Devices.gamepadConnected = pad;
            Driver.Step();
            for (int round = 0; round < 2000 && scene.Manager.DungeonPosition == 0; round++)
            {
                Record();
                if (PanelUp)
                {
                    // A moment to read, then the one button the device presses.
                    Driver.Step(20);
                    Press();
                    continue;
                }
                if (!scene.Player.IsMovable || scene.PlayerCell != MazeDriver.CellOf(scene.PlayerCell))
                {
                    Driver.Step();
                    continue;
                }
                Vec2 from = scene.PlayerCell;
                // With no way clear of the enemy, wait where it is for it to move on.
                List<Vec2>? route = Driver.Route(from, Goal(), avoid: NearEnemy);
                if (route is null)
                {
                    Driver.Step(15);
                    continue;
                }
                Level level = scene.Level;
                int left = CrystalsLeft();
                int step = Tutor.step;
                Driver.Walk(route, until: () => PanelUp || scene.Level != level || CrystalsLeft() != left || Tutor.step != step || EnemyCloseAhead(route));
                Driver.Step();
            }
        }

        private void Press()
        {
            if (pad)
            {
                scene.World.Input.Devices.gamepadConnected = true;
                scene.World.Input.Devices.gamepadButtons = GamepadButton.A;
                Driver.Step();
                scene.World.Input.Devices.gamepadButtons = GamepadButton.None;
            }
            else
            {
                Driver.Hold(Key.Enter);
                Driver.Step();
                Driver.Hold(Key.None);
            }
            Driver.Step();
        }

        private void Record()
        {
            (string? task, string? dialog, _) = scene.Shown();
            if (Seen.Count == 0 || Seen[^1] != (Tutor.step, task, dialog))
                Seen.Add((Tutor.step, task, dialog));
        }

        private List<Cristall> Crystals()
        {
            var all = new List<Cristall>();
            scene.Level.Entity.GetComponentsInChildren(all);
            return all;
        }

        private int CrystalsLeft() => Crystals().Count;

        private Func<Vec2, bool> Goal()
        {
            HashSet<Vec2> crystals = [.. Crystals().Select(c => MazeDriver.CellOf(c.Entity.Position2D))];
            Vec2 altar = scene.Level.altar!.Entity.Position2D;
            return crystals.Count > 0 ? crystals.Contains : c => c == altar;
        }

        private bool NearEnemy(Vec2 cell) => scene.Level.enemiesList.Any(e => Vec2.Distance(e.Entity.Position2D, cell) < 2.5f);

        // Replans when an enemy comes near the way still to go.
        private bool EnemyCloseAhead(List<Vec2> route) => route.SkipWhile(c => c != MazeDriver.CellOf(scene.PlayerCell)).Any(NearEnemy);
    }

    [Theory]
    [InlineData(false, "the arrow keys or WASD", "Press Enter", "Press 1")]
    [InlineData(true, "the D-pad or the left stick", "Press A", "Press X")]
    public void One_device_alone_finishes_every_step_in_order_and_reaches_the_main_dungeon(bool pad, string move, string next, string ability)
    {
        TestScene scene = TestScene.Shipped(tutorialDone: false, seed: 3);
        var player = new OneDevicePlayer(scene, pad);
        player.Play();

        Assert.True(scene.World.Prefs.HasKey(GameManager.TutorialKey), $"still in the tutorial at {scene.PlayerCell}, step {scene.Tutor().step}: {string.Join(", ", scene.Events)}");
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
