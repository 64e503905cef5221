namespace Runemaze.Tools.Audio;

// An ability flaring up when used, and winding down when its time is over.
public static class AbilitySounds
{
    public static float[] Used() => Sweep(0.45, 300, 1500, 31);

    public static float[] Ended() => Sweep(0.4, 1200, 250, 37);

    // A breathy tone gliding from one pitch to another, with a shimmer of filtered noise.
    private static float[] Sweep(double seconds, double fromHz, double toHz, uint seed)
    {
        var noise = new Xorshift(seed);
        var air = new LowPass(fromHz);
        var bus = new SoundBuffer(seconds);
        double phase = 0;
        bus.Add(0, seconds, t =>
        {
            var hz = fromHz * Math.Pow(toHz / fromHz, t / seconds);
            phase += hz / WavEncoder.SampleRate;
            air.CutoffHz = hz * 2;
            var tone = (Wave.Sine(phase) * 0.6f) + (Wave.Sine(phase * 2) * 0.2f);
            return (tone + (air.Next(noise.NextSigned()) * 0.5f)) * Envelope.Swell(t, 0.03, seconds, seconds * 0.5);
        });
        return bus.Normalized(0.45f);
    }
}
