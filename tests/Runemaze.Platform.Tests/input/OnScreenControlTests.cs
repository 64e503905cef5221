/*
 * Checks how an on-screen control feeds a value, filed under a control path, into the input system
 * and so into "Move". Knob is a minimal control that only stores its path. Sent values are read
 * back without running a frame in between, so they must take effect at once.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

public class OnScreenControlTests
{
    private sealed class Knob : OnScreenControlBase
    {
        /// <summary>
        /// Starts on a path the Move action listens to, so a fresh knob steers without further
        /// set-up.
        /// </summary>
        private string _path = ActionReader.LeftStickPath;

        protected override string ControlPathInternal
        {
            get => _path;
            set => _path = value;
        }
    }

    private readonly InputFixture _input = new();
    private readonly Knob _knob;

    public OnScreenControlTests()
    {
        _knob = _input.World.CreateEntity("knob").AddComponent<Knob>();
    }

    [Fact]
    public void Sent_value_steers_through_move_and_takes_over_from_a_held_key()
    {
        _input.Hold(Key.Up);
        _knob.SendValueToControl(new Vec2(1, 0));
        Assert.Equal(new Vec2(1, 0), _input.Move);
        // Zero counts as letting go, which hands steering back to the Up key still held.
        _knob.SendValueToControl(Vec2.Zero);
        Assert.Equal(new Vec2(0, 1), _input.Move);
    }

    [Fact]
    public void Disabling_the_control_sends_zero_and_later_sends_are_ignored()
    {
        _knob.SendValueToControl(new Vec2(0, -1));
        // Deactivating the entity disables the control, which must clear its value; otherwise the
        // player would keep walking down.
        _knob.Entity.SetActive(false);
        Assert.Equal(Vec2.Zero, _input.World.Input.ReadVirtualControl(ActionReader.LeftStickPath));
        _knob.SendValueToControl(new Vec2(0, -1));
        Assert.Equal(Vec2.Zero, _input.Move);
    }

    [Fact]
    public void Control_on_a_path_the_action_does_not_bind_does_not_steer()
    {
        _knob.controlPath = "<Gamepad>/rightStick";
        _knob.SendValueToControl(new Vec2(-1, 0));
        Assert.Equal(new Vec2(-1, 0), _input.World.Input.ReadVirtualControl("<Gamepad>/rightStick"));
        Assert.Equal(Vec2.Zero, _input.Move);

        // The value sent earlier is still stored under its path, so binding that path makes it
        // steer without another send.
        _input.Reader.Move.controlPaths.Add("<Gamepad>/rightStick");
        Assert.Equal(new Vec2(-1, 0), _input.Move);
    }

    [Fact]
    public void Changing_the_path_releases_the_old_control()
    {
        _knob.SendValueToControl(new Vec2(1, 0));
        // The path changes while the knob is pushed. Without a zero sent to the old path, that
        // control would stay pushed right with nothing left to release it.
        _knob.controlPath = ActionReader.DPadPath;
        Assert.Equal(Vec2.Zero, _input.World.Input.ReadVirtualControl(ActionReader.LeftStickPath));
        Assert.Equal(Vec2.Zero, _input.Move);
    }
}
