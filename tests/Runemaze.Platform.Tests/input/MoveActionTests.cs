/*
 * Checks how keys, the gamepad stick and the d-pad are turned into one movement value. The tests
 * drive the shared input fixture and then read its Move, mostly as a sequence in which a later
 * press takes over and its release hands control back. xUnit builds a new instance of the class
 * for each test case, so no held key or stick position carries over between cases.
 */
using Runemaze.Platform;
using Runemaze.TestSupport;

namespace Runemaze.Platform.Tests;

public class MoveActionTests
{
    private static readonly Vec2 Up = new(0, 1);
    private static readonly Vec2 Down = new(0, -1);
    private static readonly Vec2 Left = new(-1, 0);
    private static readonly Vec2 Right = new(1, 0);

    private readonly InputFixture _input = new();

    /// <summary>
    /// The first two pairs are at right angles and the last two are opposites. In Left then D,
    /// holding both has to read as right, not cancel to zero.
    /// </summary>
    [Theory]
    [InlineData(Key.Right, Key.Up)]
    [InlineData(Key.W, Key.A)]
    [InlineData(Key.Left, Key.D)]
    [InlineData(Key.S, Key.Up)]
    public void Two_keys_held_the_last_pressed_steers_and_releasing_it_hands_back(Key first, Key second)
    {
        _input.Hold(first);
        Assert.Equal(_input.World.Input.DirectionOf(first), _input.Move);
        _input.Hold(second);
        Assert.Equal(_input.World.Input.DirectionOf(second), _input.Move);
        _input.Release(second);
        Assert.Equal(_input.World.Input.DirectionOf(first), _input.Move);
        _input.Release(first);
        Assert.Equal(Vec2.Zero, _input.Move);
    }

    [Fact]
    public void Other_keys_held_after_a_movement_key_do_not_take_its_place()
    {
        _input.Hold(Key.Left, Key.Space, Key.LeftShift);
        Assert.Equal(Left, _input.Move);
    }

    [Fact]
    public void Key_pressed_while_the_stick_is_held_takes_over_and_releasing_it_returns_to_the_stick()
    {
        _input.Stick(0f, 1f);
        Assert.Equal(Up, _input.Move);
        _input.Hold(Key.Right);
        Assert.Equal(Right, _input.Move);
        _input.Release(Key.Right);
        Assert.Equal(Up, _input.Move);
    }

    [Fact]
    public void Stick_turned_while_a_key_is_held_takes_over()
    {
        _input.Hold(Key.Right);
        // The stick is pushed after the key, so it leads. The small change to -0.95 keeps the same
        // direction and must not disturb that. Once centred, the stick gives way to the key, which
        // is still down.
        _input.Stick(0f, -0.9f);
        Assert.Equal(Down, _input.Move);
        _input.Stick(0f, -0.95f);
        Assert.Equal(Down, _input.Move);
        _input.Stick(0f, 0f);
        Assert.Equal(Right, _input.Move);
    }

    /// <summary>
    /// The dead zone applies to each axis, not to the length: (0.49, 0.2) is about 0.53 long and
    /// still reads zero, while exactly 0.5 on one axis counts. On a tie, as in (0.7, 0.7), the
    /// vertical axis wins.
    /// </summary>
    [Theory]
    [InlineData(0.49f, 0.2f, 0f, 0f)]
    [InlineData(0.5f, 0f, 1f, 0f)]
    [InlineData(-0.3f, -0.45f, 0f, 0f)]
    [InlineData(0.8f, 0.6f, 1f, 0f)]
    [InlineData(-0.6f, 0.8f, 0f, 1f)]
    [InlineData(-0.7f, -0.71f, 0f, -1f)]
    [InlineData(0.7f, 0.7f, 0f, 1f)]
    [InlineData(-0.7f, -0.7f, 0f, -1f)]
    public void Stick_reads_as_its_dominant_axis_outside_the_dead_zone(float x, float y, float expectX, float expectY)
    {
        _input.Stick(x, y);
        Assert.Equal(new Vec2(expectX, expectY), _input.Move);
    }

    [Fact]
    public void D_pad_the_last_pressed_direction_steers()
    {
        _input.Buttons(GamepadButton.DPadLeft);
        Assert.Equal(Left, _input.Move);
        _input.Buttons(GamepadButton.DPadLeft | GamepadButton.DPadUp);
        Assert.Equal(Up, _input.Move);
        // Buttons takes the whole set held, so leaving out DPadUp releases it.
        _input.Buttons(GamepadButton.DPadLeft);
        Assert.Equal(Left, _input.Move);
    }

    [Fact]
    public void Unplugged_gamepad_stops_steering()
    {
        _input.Stick(1f, 0f);
        _input.Devices.gamepadConnected = false;
        // The stick was never centred, so the zero has to come from the lost connection, picked up
        // by this frame.
        _input.Frame();
        Assert.Equal(Vec2.Zero, _input.Move);
    }

    [Fact]
    public void Value_reads_the_same_every_way_and_a_disabled_reader_reads_zero()
    {
        _input.Hold(Key.Down);
        Assert.Equal(Down, _input.Reader.Move.ReadValue<Vec2>());
        Assert.Equal(Down, _input.Reader.ReadValue("Move"));
        Assert.Throws<ArgumentException>(() => _input.Reader.ReadValue("Jump"));
        Assert.Throws<InvalidOperationException>(() => _input.Reader.Move.ReadValue<float>());

        // Key.Down is still held here, so only the disabled reader explains the zero.
        _input.Reader.Enabled = false;
        Assert.Equal(Vec2.Zero, _input.Move);
    }

    [Fact]
    public void Reading_frames_and_the_action_allocates_nothing()
    {
        _input.Hold(Key.Up, Key.Left);
        _input.Stick(1f, 0f);
        // The keys and stick are set before counting starts, so only the frames and reads are
        // measured.
        long before = ThreadBytes.Start();
        for (int i = 0; i < 100; i++)
        {
            _input.Frame();
            _ = _input.Move;
            _ = _input.World.Input.WasPressedThisFrame(Key.Enter);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
