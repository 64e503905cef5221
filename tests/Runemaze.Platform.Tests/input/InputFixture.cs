using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

/// <summary>A world whose devices the test sets before each 60 Hz frame, with one player reading "Move".</summary>
internal sealed class InputFixture
{
    public World World { get; } = new(seed: 1);

    public ActionReader Reader { get; }

    public InputFixture() => Reader = World.CreateEntity("player").AddComponent<ActionReader>();

    public DeviceState Devices => World.Input.Devices;

    public Vec2 Move => Reader.Move.ReadValue();

    /// <summary>Presses the keys not yet held, in the order given, after those already held.</summary>
    public void Hold(params Key[] keys)
    {
        foreach (Key key in keys)
        {
            if (!Devices.keysHeld.Contains(key))
                Devices.keysHeld.Add(key);
        }
        Frame();
    }

    public void Release(params Key[] keys)
    {
        foreach (Key key in keys)
            Devices.keysHeld.Remove(key);
        Frame();
    }

    public void Stick(float x, float y)
    {
        Devices.gamepadConnected = true;
        Devices.leftStick = new Vec2(x, y);
        Frame();
    }

    public void Buttons(GamepadButton buttons)
    {
        Devices.gamepadConnected = true;
        Devices.gamepadButtons = buttons;
        Frame();
    }

    public void Frame() => World.Tick(1f / 60f);
}
