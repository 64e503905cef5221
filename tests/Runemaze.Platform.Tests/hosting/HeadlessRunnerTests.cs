/*
 * Checks that HeadlessRunner turns a span of seconds into whole frames, and taps and clicks into
 * device changes spread over frames. A logging component writes down the devices at each update,
 * so the log has one line per frame run.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

public class HeadlessRunnerTests
{
    // Writes what the devices hold at each frame's update: the keys, the pad buttons and the pointers.
    private sealed class DeviceLog : Component
    {
        public List<string> Frames { get; } = [];

        protected internal override void OnUpdate()
        {
            DeviceState d = World.Input.Devices;
            Frames.Add($"{string.Join("+", d.keysHeld)}|{d.gamepadButtons}|{string.Join("+", d.pointers.Select(p => $"{p.Position.X},{p.Position.Y}:{p.Pressed}"))}");
        }
    }

    private readonly World _world = new(seed: 1);

    /// <summary>
    /// A part frame counts as a whole one: 0.3 s at 0.25 s a frame takes two frames, while exactly
    /// 0.25 s takes one and zero seconds none.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 60f, 60)]
    [InlineData(0.5f, 1f / 60f, 30)]
    [InlineData(0.3f, 0.25f, 2)]
    [InlineData(0.25f, 0.25f, 1)]
    [InlineData(0f, 1f / 60f, 0)]
    public void Step_seconds_runs_the_whole_frames_that_cover_the_time(float seconds, float delta, int frames)
    {
        var runner = new HeadlessRunner(_world, delta);

        runner.StepSeconds(seconds);

        Assert.Equal(frames, _world.Time.FrameCount);
    }

    [Fact]
    public void Taps_hold_for_one_frame_and_let_go_for_one_leaving_other_buttons_as_they_were()
    {
        var runner = new HeadlessRunner(_world);
        DeviceLog log = _world.CreateEntity("log").AddComponent<DeviceLog>();
        _world.Input.Devices.gamepadButtons = GamepadButton.B;

        runner.Tap(Key.Enter);
        runner.TapPad(GamepadButton.A);
        runner.Click(new Vec2(30f, 40f));

        // Two lines for each gesture, down then up. B stays held throughout, and the click's
        // pointer is still listed in its release frame, unpressed at the same position.
        Assert.Equal(
            ["Enter|B|", "|B|", "|A, B|", "|B|", "|B|30,40:True", "|B|30,40:False"],
            log.Frames);
    }
}
