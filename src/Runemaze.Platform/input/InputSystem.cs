namespace Runemaze.Platform;

/// <summary>The world's input: the devices' state for this frame, which action readers and the UI read.</summary>
public sealed partial class InputSystem
{
    internal InputSystem(World world) => World = world;

    public World World { get; }

    /// <summary>Filled by the host before every frame.</summary>
    public DeviceState Devices { get; } = new();

    internal void BeginFrame()
    {
    }
}
