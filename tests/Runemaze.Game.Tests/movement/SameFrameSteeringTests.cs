/*
 * Pins down the frame in which steering takes effect, from standstill and at a crossing. Both
 * tests start from Crossing, which returns a scene with the opening hold over and the player still
 * on the spawn. The crossing test relies on two such scenes running alike: one counts the frames
 * to the crossing, the other turns in exactly that frame.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

// The player controller decides before the mover it steers walks, so a wish read from "Move" acts
// in the frame it is read.
public sealed class SameFrameSteeringTests
{
    /// <summary>
    /// Cells per second, so 4 / 60 or about 0.0667 cells in each frame.
    /// </summary>
    private const float Speed = 4f;
    private static readonly Vec2 Right = new(1f, 0f);
    private static readonly Vec2 Up = new(0f, 1f);

    // A corridor from the spawn at x 1 to x 7, with a branch going up at x 5.
    private static TestScene Crossing()
    {
        TestScene scene = TestScene.Regular(
            TestLevels.Dungeon(1, null, TestLevels.Level(3, LevelType.Basic, "#####.###", "#####.###", "#S.....A#")),
            TestActors.Player(speed: Speed));
        scene.Step();
        scene.StepSeconds(1.05f);
        Assert.True(scene.Player.IsMovable);
        return scene;
    }

    [Fact]
    public void A_wish_from_standstill_moves_the_player_in_the_same_frame()
    {
        TestScene scene = Crossing();
        Assert.Equal(TestLevels.Centre(1, 0), scene.PlayerCell);

        scene.Steer(Right);
        var xs = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            scene.Step();
            xs.Add(scene.PlayerCell.X);
        }

        float step = Speed / 60f;
        // The first value is already one step past the centre, about 1.5667. A wish acting a frame
        // late would leave 1.5 there.
        Assert.Equal([1.5f + step, 1.5f + 2 * step, 1.5f + 3 * step], xs, new ToleranceComparer(1e-4f));
    }

    [Fact]
    public void A_turn_pressed_in_the_frame_a_crossing_is_reached_is_taken_at_that_crossing()
    {
        Vec2 crossing = TestLevels.Centre(5, 0);
        TestScene probe = Crossing();
        probe.Steer(Right);
        int frames = 0;
        // The comparison is exact, so the player has to land precisely on the centre. Four cells
        // at this speed take about 60 frames, well under the limit of 200.
        while (probe.PlayerCell != crossing)
        {
            probe.Step();
            Assert.True(++frames < 200, "the crossing was never reached");
        }

        TestScene scene = Crossing();
        scene.Steer(Right);
        // Stops one frame short, so that the turn is first read in the frame that arrives at the
        // crossing.
        scene.Step(frames - 1);
        Assert.NotEqual(crossing, scene.PlayerCell);
        scene.Steer(Up);
        scene.Step();
        Assert.Equal(crossing, scene.PlayerCell);

        // The branch is two cells long, half a second's walk, so the player ends at its top. A
        // missed turn would have carried it on to the right.
        scene.StepSeconds(1.5f);
        Assert.Equal(TestLevels.Centre(5, 2), scene.PlayerCell);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
