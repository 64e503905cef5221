namespace Runemaze.Platform;

/// <summary>
/// What the devices say this frame; the host fills it in before each <see cref="World.Tick"/>.
/// Pointer positions are in screen pixels with the origin at the bottom-left corner.
/// </summary>
public sealed class DeviceState
{
    /// <summary>Keys held down now, in the order they were pressed (oldest first).</summary>
    public readonly List<Key> keysHeld = [];

    public GamepadButton gamepadButtons;

    /// <summary>The left stick, x right and y up, each in [-1, 1].</summary>
    public Vec2 leftStick;

    public bool gamepadConnected;

    /// <summary>Mouse and touches as pointers; the mouse is pointer id 0, touches from 1.</summary>
    public readonly List<PointerSample> pointers = [];
}

/// <summary>One pointer this frame.</summary>
public readonly record struct PointerSample(int Id, Vec2 Position, bool Pressed);
