namespace Runemaze.Tools.Audio;

public static class UiSounds
{
    // A dry tick for buttons and toggles.
    public static float[] Click()
    {
        // The fixed seed makes the noise, and so the rendered sound, the same on each run.
        var noise = new Xorshift(7);
        var bus = new SoundBuffer(0.05);
        bus.Add(0, 0.05, t => ((Wave.Sine(t * 1800) * 0.7f) + (noise.NextSigned() * 0.3f)) * Envelope.Pluck(t, 0.0005, 0.008));
        return bus.Normalized(0.5f);
    }

    // A soft wooden tock for the focus moving to another button: quieter and rounder than the press.
    public static float[] Move()
    {
        var bus = new SoundBuffer(0.06);
        bus.Add(0, 0.06, t => ((Wave.Sine(t * 1100) * 0.8f) + (Wave.Sine(t * 2200) * 0.2f)) * Envelope.Pluck(t, 0.001, 0.012));
        return bus.Normalized(0.3f);
    }

    // Air rushing as a panel slides in, then a soft two-note chime.
    public static float[] Window()
    {
        var noise = new Xorshift(11);
        var filter = new LowPass(400);
        var bus = new SoundBuffer(0.7);
        bus.Add(0, 0.35, t =>
        {
            // The cutoff must be set before Next, which reads it for each sample. It climbs from
            // 400 Hz to about 2500 Hz at 0.35 s, which brightens the rush.
            filter.CutoffHz = 400 + (t * 6000);
            return filter.Next(noise.NextSigned()) * Envelope.Swell(t, 0.12, 0.35, 0.2) * 0.8f;
        });
        bus.Add(0.18, 0.5, t => Wave.Sine(t * Wave.Pitch(81)) * Envelope.Pluck(t, 0.005, 0.15) * 0.35f);
        bus.Add(0.26, 0.44, t => Wave.Sine(t * Wave.Pitch(88)) * Envelope.Pluck(t, 0.005, 0.15) * 0.3f);
        return bus.Normalized(0.5f);
    }

    // The till: a coin blip and a happy major arpeggio.
    public static float[] Buy()
    {
        var bus = new SoundBuffer(0.55);
        int[] notes = [72, 76, 79, 84];
        for (var k = 0; k < notes.Length; k++)
        {
            var f = Wave.Pitch(notes[k]);
            bus.Add(k * 0.07, 0.3, t => Wave.Square(t * f, 0.3) * Envelope.Pluck(t, 0.002, 0.07) * 0.35f);
        }
        // The closing note enters 0.07 s after the last arpeggio note, which starts at 0.21 s, and
        // runs to the buffer's end.
        bus.Add(0.28, 0.27, t => Wave.Sine(t * Wave.Pitch(96)) * Envelope.Pluck(t, 0.002, 0.08) * 0.3f);
        return bus.Normalized(0.55f);
    }
}
