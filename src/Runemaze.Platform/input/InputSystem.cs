namespace Runemaze.Platform;

/// <summary>
/// The world's input: the devices' state for this frame, which action readers and the UI read.
/// <see cref="BeginFrame"/> turns the host's raw state into held and pressed-this-frame answers
/// and into the directions the steering action combines.
/// </summary>
public sealed partial class InputSystem
{
    private long _changeStamp;

    internal InputSystem(World world) => World = world;

    public World World { get; }

    /// <summary>Filled by the host before every frame.</summary>
    public DeviceState Devices { get; } = new();

    internal DirectionSource Keyboard { get; } = new();

    internal DirectionSource DPad { get; } = new();

    internal DirectionSource LeftStick { get; } = new();

    internal void BeginFrame()
    {
        UpdateKeys();
        UpdateGamepadButtons();
        BeginActions();
        UpdateDirections();
        UpdateLastDevice();
    }

    internal long NextChangeStamp() => ++_changeStamp;
}
