namespace Runemaze.Tools.Audio;

public static class WorldSounds
{
    // A soft tap of a boot on stone.
    public static float[] Footstep()
    {
        var noise = new Xorshift(3);
        var filter = new LowPass(1200);
        var bus = new SoundBuffer(0.12);
        bus.Add(0, 0.12, t => ((filter.Next(noise.NextSigned()) * 0.8f) + (Wave.Sine(t * 95) * 0.5f)) * Envelope.Pluck(t, 0.002, 0.025));
        return bus.Normalized(0.35f);
    }

    // A heavy door falling shut: a sinking thump under a burst of grit.
    public static float[] Door()
    {
        var noise = new Xorshift(5);
        var filter = new LowPass(300);
        var bus = new SoundBuffer(0.6);
        bus.Add(0, 0.6, t =>
        {
            var thump = Wave.Sine((t * 40) + (80 * 0.05 * (1 - Math.Exp(-t / 0.05)))) * Envelope.Pluck(t, 0.003, 0.15);
            var grit = filter.Next(noise.NextSigned()) * Envelope.Pluck(t, 0.001, 0.08);
            return (thump * 0.9f) + (grit * 1.2f);
        });
        return bus.Normalized(0.8f);
    }

    // A falling, wobbling tone and a breath of noise when the player is caught.
    public static float[] Death()
    {
        var noise = new Xorshift(13);
        var filter = new LowPass(900);
        var lead = new LowPass(2500);
        var bus = new SoundBuffer(0.9);
        double phase = 0;
        bus.Add(0, 0.9, t =>
        {
            var pitch = (440 * Math.Pow(0.25, t / 0.8)) * (1 + (0.03 * Math.Sin(t * 2 * Math.PI * 9)));
            phase += pitch / WavEncoder.SampleRate;
            var tone = lead.Next(Wave.Square(phase, 0.4)) * Envelope.Swell(t, 0.01, 0.9, 0.3);
            return (tone * 0.6f) + (filter.Next(noise.NextSigned()) * Envelope.Pluck(t, 0.01, 0.2) * 0.4f);
        });
        return bus.Normalized(0.6f);
    }

    // The runes waking: a slow swell of detuned high tones with a tremble, about one second.
    public static float[] Altar()
    {
        var bus = new SoundBuffer(1.1);
        double[] notes = [76, 83, 88, 91, 95];
        for (var k = 0; k < notes.Length; k++)
        {
            var f = Wave.Pitch(notes[k]);
            var at = k * 0.08;
            bus.Add(at, 1.1 - at, t =>
                (Wave.Sine(t * f) + Wave.Sine(t * f * 1.004)) * 0.25f
                * (0.75f + (0.25f * Wave.Sine(t * 7)))
                * Envelope.Swell(t, 0.25, 1.1 - at, 0.45));
        }
        return bus.Normalized(0.5f);
    }

    // Thick rumble with bubbles that pop at random places and pitches.
    public static float[] Lava()
    {
        var noise = new Xorshift(17);
        var rumble = new LowPass(140);
        var bus = new SoundBuffer(1.5);
        bus.Add(0, 1.5, t => rumble.Next(noise.NextSigned()) * 2.2f * Envelope.Swell(t, 0.1, 1.5, 0.4));
        var popper = new Xorshift(19);
        for (var k = 0; k < 9; k++)
        {
            var at = popper.NextUnit() * 1.25;
            var baseHz = 120 + (popper.NextUnit() * 160);
            bus.Add(at, 0.12, t => Wave.Sine((baseHz * t) + (baseHz * 4 * t * t)) * Envelope.Pluck(t, 0.004, 0.03) * 0.5f);
        }
        return bus.Normalized(0.7f);
    }
}
