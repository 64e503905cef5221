/*
 * Checks that CameraFollow glides towards its target by a share of the remaining gap each frame,
 * the share being lerpSpeed times the frame's duration. The constructor puts the camera at the
 * origin with depth -10 and the player at (100, 50), and each test then steps the world with a
 * HeadlessRunner and reads the camera's position. Depth must stay at -10 throughout.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public class CameraFollowTests
{
    private readonly World _world = new(seed: 1, WorldServices.InMemory());
    private readonly Entity _player;
    private readonly CameraFollow _follow;

    public CameraFollowTests()
    {
        _player = _world.CreateEntity("player");
        _player.Position = new Vec3(100f, 50f, 0f);
        Entity camera = _world.CreateEntity("camera");
        camera.Position = new Vec3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        _follow = camera.AddComponent<CameraFollow>();
        _follow.target = _player;
    }

    private Vec3 CameraPosition => _follow.Entity.Position;

    /// <summary>
    /// With the speed left at its default of 0.2 the share is 0.2 * 0.02 = 0.004, which is 0.4 of
    /// the 100 units across and 0.2 of the 50 up.
    /// </summary>
    [Fact]
    public void A_fiftieth_of_a_second_covers_four_tenths_of_a_percent_of_the_way()
    {
        new HeadlessRunner(_world, 0.02f).Step();

        Assert.Equal(0.4f, CameraPosition.X, 4);
        Assert.Equal(0.2f, CameraPosition.Y, 4);
        Assert.Equal(-10f, CameraPosition.Z);
    }

    [Fact]
    public void The_gap_shrinks_geometrically_frame_by_frame_and_depth_never_changes()
    {
        var runner = new HeadlessRunner(_world);
        // Share of the gap left after one frame of a sixtieth of a second. After 60 frames about
        // 0.818 of the gap remains, after 1200 about 0.018.
        double keep = 1.0 - (0.2 / 60.0);
        int[] probes = [1, 2, 30, 60, 300, 1200];
        int frame = 0;
        foreach (int probe in probes)
        {
            // The probes are total frame counts, so only the difference from the last probe is
            // run.
            runner.Step(probe - frame);
            frame = probe;
            double expectedGap = Math.Pow(keep, frame);
            Assert.Equal(expectedGap, (100f - CameraPosition.X) / 100.0, 4);
            Assert.Equal(expectedGap, (50f - CameraPosition.Y) / 50.0, 4);
            Assert.Equal(-10f, CameraPosition.Z);
        }
    }

    /// <summary>
    /// The shares are 1, 1.2 and 20, and all must act as 1, without overshooting. The comparison is
    /// exact, so landing merely close to 0.1 or 7.3 would fail; the target's own depth of 4 is not
    /// taken over.
    /// </summary>
    [Theory]
    [InlineData(50f)]
    [InlineData(60f)]
    [InlineData(1000f)]
    public void A_step_of_a_whole_gap_or_more_lands_exactly_on_the_target(float lerpSpeed)
    {
        _follow.lerpSpeed = lerpSpeed;
        _player.Position = new Vec3(0.1f, 7.3f, 4f);

        new HeadlessRunner(_world, 0.02f).Step();

        Assert.Equal(new Vec3(0.1f, 7.3f, -10f), CameraPosition);
    }

    [Fact]
    public void With_no_target_or_a_gone_one_or_time_frozen_the_camera_stays()
    {
        var runner = new HeadlessRunner(_world);
        _follow.target = null;
        runner.Step(10);
        Assert.Equal(new Vec3(0f, 0f, -10f), CameraPosition);

        _follow.target = _player;
        _world.Time.TimeScale = 0f;
        runner.Step(10);
        Assert.Equal(new Vec3(0f, 0f, -10f), CameraPosition);

        // A destroyed target is still followed in the frame it goes, then never again.
        _world.Time.TimeScale = 1f;
        _player.Destroy();
        runner.Step();
        Vec3 left = CameraPosition;
        runner.Step(10);
        Assert.Equal(left, CameraPosition);
    }

    [Fact]
    public void A_new_target_is_glided_to_not_jumped_to()
    {
        // A share of 60 * 0.02 = 1.2 puts the camera on the first target in one frame, giving the
        // glide a known start.
        _follow.lerpSpeed = 60f;
        var runner = new HeadlessRunner(_world, 0.02f);
        runner.Step();
        Assert.Equal(new Vec3(100f, 50f, -10f), CameraPosition);

        _follow.lerpSpeed = 0.2f;
        Entity spawn = _world.CreateEntity("next player");
        spawn.Position = new Vec3(0f, 50f, 0f);
        _follow.target = spawn;
        runner.Step();

        // Back at 0.2, one frame covers 0.004 of the 100 units between the two targets.
        Assert.Equal(99.6f, CameraPosition.X, 4);
    }
}
