namespace Runemaze.Platform;

/// <summary>Steps a world at a fixed delta without a window: the host of every logic test and of --headless.</summary>
public sealed class HeadlessRunner(World world, float delta = 1f / 60f)
{
    public World World { get; } = world;

    public float Delta { get; set; } = delta;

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
}
