namespace Runemaze.Platform;

/// <summary>
/// Steps a world at a fixed delta without a window: the host of every logic test and of --headless.
/// It can also play the part of a player's hands, setting keys, pad buttons and pointers frame by frame.
/// </summary>
public sealed class HeadlessRunner(World world, float delta = 1f / 60f)
{
    public World World { get; } = world;

    public float Delta { get; set; } = delta;

    private DeviceState Devices => World.Input.Devices;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            World.Tick(Delta);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have been fed.</summary>
    public void StepSeconds(float seconds)
    {
        int frames = (int)Math.Ceiling(seconds / Delta - 1e-6);
        Step(frames);
    }

    /// <summary>Holds a key for one frame, then lets it go for one.</summary>
    public void Tap(Key key)
    {
        Devices.keysHeld.Add(key);
        Step();
        Devices.keysHeld.Remove(key);
        Step();
    }

    /// <summary>Holds pad buttons for one frame, then lets them go for one (a pad is connected from then on).</summary>
    public void TapPad(GamepadButton buttons)
    {
        Devices.gamepadConnected = true;
        Devices.gamepadButtons |= buttons;
        Step();
        Devices.gamepadButtons &= ~buttons;
        Step();
    }

    /// <summary>Sets pointer <paramref name="id"/> (screen pixels from the bottom-left) for the next frame and runs it.</summary>
    public void Pointer(Vec2 position, bool pressed, int id = 0)
    {
        Devices.pointers.RemoveAll(p => p.Id == id);
        Devices.pointers.Add(new PointerSample(id, position, pressed));
        Step();
    }

    /// <summary>Presses and releases the first pointer at one place, a frame each.</summary>
    public void Click(Vec2 position)
    {
        Pointer(position, true);
        Pointer(position, false);
    }
}
