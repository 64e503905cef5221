namespace Runemaze.Tools.Audio;

// Sounds that warn the player of danger: an enemy spotting them, the rage, lava about to burn, a refusal.
public static class AlertSounds
{
    // A sharp two-note sting rising a tritone, so a sighting cuts through the music without a drum.
    public static float[] Spotted()
    {
        var bus = new SoundBuffer(0.32);
        var first = new LowPass(2600);
        var second = new LowPass(2600);
        bus.Add(0, 0.1, t => first.Next(Wave.Saw(t * Wave.Pitch(74))) * Envelope.Pluck(t, 0.002, 0.05));
        bus.Add(0.07, 0.25, t => second.Next(Wave.Saw(t * Wave.Pitch(80))) * Envelope.Pluck(t, 0.002, 0.08));
        return bus.Normalized(0.55f);
    }

    // A low growl that swells and shudders: every enemy has turned savage.
    public static float[] Rage()
    {
        var noise = new Xorshift(23);
        var growl = new LowPass(350);
        var bus = new SoundBuffer(1.3);
        double phase = 0;
        bus.Add(0, 1.3, t =>
        {
            var pitch = 55 * (1 + (0.15 * t)) * (1 + (0.04 * Math.Sin(t * 2 * Math.PI * 11)));
            phase += pitch / WavEncoder.SampleRate;
            var body = growl.Next(Wave.Saw(phase) + (0.5f * Wave.Square(phase * 1.5)) + (0.3f * noise.NextSigned()));
            return body * Envelope.Swell(t, 0.35, 1.3, 0.5) * (0.8f + (0.2f * Wave.Sine(t * 7)));
        });
        return bus.Normalized(0.6f);
    }

    // Three quick hisses that sizzle upward: the marked cells burn within the second.
    public static float[] LavaWarning()
    {
        var noise = new Xorshift(29);
        var hiss = new LowPass(3000);
        var bus = new SoundBuffer(0.45);
        for (var k = 0; k < 3; k++)
        {
            var at = k * 0.13;
            bus.Add(at, 0.12, t =>
            {
                hiss.CutoffHz = 2500 + (k * 1200) + (t * 8000);
                var sizzle = noise.NextSigned() - hiss.Next(noise.NextSigned());
                return ((sizzle * 0.6f) + (Wave.Sine(t * Wave.Pitch(88 + (k * 2))) * 0.35f)) * Envelope.Pluck(t, 0.004, 0.04);
            });
        }
        return bus.Normalized(0.45f);
    }

    // A dull, flat buzz: the press did nothing (a price the wallet cannot pay, a spent button).
    public static float[] Refused()
    {
        var bus = new SoundBuffer(0.26);
        var soft = new LowPass(900);
        bus.Add(0, 0.26, t => soft.Next(Wave.Square(t * 110) + Wave.Square(t * 116.5)) * Envelope.Swell(t, 0.005, 0.26, 0.08));
        return bus.Normalized(0.4f);
    }
}
