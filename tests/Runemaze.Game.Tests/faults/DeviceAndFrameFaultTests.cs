using Runemaze.Platform;

namespace Runemaze.Game.Tests;

// Faults of the machine under a level in play: frames that take seconds, a gamepad pulled out
// while the player walks on it.
public sealed class DeviceAndFrameFaultTests
{
    private static readonly Vec2[] Directions = [new(1, 0), new(0, 1), new(-1, 0), new(0, -1)];

    private static Vec2 CellOf(Vec2 p) => new(MathF.Floor(p.X) + 0.5f, MathF.Floor(p.Y) + 0.5f);

    // Every cell a straight move from one position to the next passes over.
    private static IEnumerable<Vec2> CellsBetween(Vec2 from, Vec2 to)
    {
        int steps = (int)MathF.Ceiling(Vec2.Distance(from, to) * 8f) + 1;
        for (int i = 0; i <= steps; i++)
            yield return CellOf(Vec2.Lerp(from, to, i / (float)steps));
    }

    [Fact]
    public void Two_second_hitches_are_capped_and_never_carry_the_player_through_a_wall()
    {
        var scene = TestScene.Shipped(tutorialDone: true);
        var random = new Random(3);
        scene.Step();
        Vec2 spawn = scene.Player.Entity.Position2D;
        Vec2 before = spawn;
        var hitches = 0;
        for (int frame = 0; frame < 3000; frame++)
        {
            if (frame % 40 == 0)
                scene.Steer(Directions[random.Next(Directions.Length)]);
            bool hitch = frame % 7 == 3;
            scene.World.Tick(hitch ? 2f : 1f / 60f);
            hitches += hitch ? 1 : 0;

            Assert.True(scene.World.Time.UnscaledDeltaTime <= scene.World.Time.MaxDeltaTime, $"frame {frame}: delta {scene.World.Time.UnscaledDeltaTime}");
            Vec2 after = scene.Player.Entity.Position2D;
            foreach (Vec2 cell in CellsBetween(before, after))
                Assert.True(scene.Grid.TileIsMovable(cell, MovableType.Player), $"frame {frame}: the player went over {cell} from {before} to {after}");
            before = after;
        }

        Assert.True(hitches > 400);
        // The player did walk: the hitches did not simply freeze it.
        Assert.NotEqual(spawn, before);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_gamepad_pulled_out_mid_move_lets_go_of_its_direction(bool dpad)
    {
        var scene = TestScene.Shipped(tutorialDone: true);
        DeviceState devices = scene.World.Input.Devices;
        scene.Step(70);
        Vec2 spawn = scene.Player.Entity.Position2D;
        devices.gamepadConnected = true;
        if (dpad)
            devices.gamepadButtons = GamepadButton.DPadRight;
        else
            devices.leftStick = new Vec2(1f, 0f);
        scene.StepUntil(() => scene.Player.Entity.Position2D != spawn && CellOf(scene.Player.Entity.Position2D) != scene.Player.Entity.Position2D);

        // Pulled out mid-step: the last state it reported stays in the fields, as a lost device leaves it.
        devices.gamepadConnected = false;
        scene.Step();

        Assert.Equal(Vec2.Zero, scene.Player.inputControl!.ReadValue(PlayerController.MoveAction));
        scene.Step(600);
        Vec2 rest = scene.Player.Entity.Position2D;
        Assert.Equal(CellOf(rest), rest);
        scene.Step(120);
        Assert.Equal(rest, scene.Player.Entity.Position2D);
    }
}
