namespace Runemaze.Tools.Audio;

// The golem's arena: 24 bars in D minor at 120 beats a minute (48 s), driven by a pulsing low bass and
// drums, with a brassy line that enters in the second third and climbs in the last. Rendered into a
// looping bus like the theme, so it loops without a seam.
public static class BossMusic
{
    private const double Beat = 0.5;
    private const int BeatsPerBar = 4;

    // Bass roots per bar: D, D, Bb, A, and a darker turn through Eb.
    private static readonly int[] Roots = [38, 38, 34, 33, 38, 39, 34, 33];

    private static readonly string[] Lines =
    [
        "-/16 | -/16",
        "62/2 65/1 62/1 | 69/3 -/1 | 70/2 69/1 67/1 | 69/4 | 62/2 65/1 67/1 | 63/3 -/1 | 65/2 62/2 | 61/4",
        "74/2 77/1 74/1 | 81/3 -/1 | 82/2 81/1 79/1 | 81/4 | 74/1 75/1 77/1 79/1 | 75/3 -/1 | 77/2 74/2 | 73/4",
    ];

    public static double Seconds => Lines.Length * Roots.Length * BeatsPerBar * Beat;

    public static float[] Render()
    {
        var bus = new SoundBuffer(Seconds, loop: true);
        var touch = new Xorshift(43);
        var bars = Roots.Length;
        for (var section = 0; section < Lines.Length; section++)
        {
            var sectionStart = section * bars * BeatsPerBar * Beat;
            for (var bar = 0; bar < bars; bar++)
            {
                var start = sectionStart + (bar * BeatsPerBar * Beat);
                AddPulse(bus, start, Roots[bar], touch);
                AddDrums(bus, start, section, touch);
            }
            foreach (var note in Melody.Parse(Lines[section]))
                AddLead(bus, sectionStart + (note.Beat * Beat), note.Pitch, note.Beats * Beat);
        }
        return bus.Normalized(0.5f);
    }

    // Eighth notes on the root, the fifth on every fourth, each struck a little differently.
    private static void AddPulse(SoundBuffer bus, double start, int root, Xorshift touch)
    {
        for (var k = 0; k < BeatsPerBar * 2; k++)
        {
            var f = Wave.Pitch(k % 4 == 3 ? root + 7 : root);
            var filter = new LowPass(420);
            var velocity = 0.85f + (0.3f * touch.NextUnit());
            bus.Add(start + (k * Beat / 2), Beat * 0.6, t =>
                filter.Next(Wave.Saw(t * f) + (0.5f * Wave.Square(t * f * 0.5))) * Envelope.Pluck(t, 0.005, 0.12) * 0.5f * velocity);
        }
    }

    // A low drum on the first and third beats, a rattle of noise on the others; the last section adds off-beat hits.
    private static void AddDrums(SoundBuffer bus, double start, int section, Xorshift touch)
    {
        for (var k = 0; k < BeatsPerBar; k++)
        {
            var at = start + (k * Beat);
            if (k % 2 == 0)
                bus.Add(at, 0.35, t => Wave.Sine((t * 50) + (60 * 0.04 * (1 - Math.Exp(-t / 0.04)))) * Envelope.Pluck(t, 0.002, 0.12) * 0.8f);
            else
                AddRattle(bus, at, 0.25f, touch);
            if (section == 2)
                AddRattle(bus, at + (Beat / 2), 0.12f, touch);
        }
    }

    private static void AddRattle(SoundBuffer bus, double at, float gain, Xorshift touch)
    {
        var noise = new Xorshift(touch.NextUInt() | 1);
        var body = new LowPass(1800);
        var velocity = 0.7f + (0.3f * touch.NextUnit());
        bus.Add(at, 0.12, t => body.Next(noise.NextSigned()) * Envelope.Pluck(t, 0.002, 0.04) * gain * velocity * 2f);
    }

    // A brassy, slightly buzzing line.
    private static void AddLead(SoundBuffer bus, double at, int pitch, double seconds)
    {
        var f = Wave.Pitch(pitch);
        var length = seconds + 0.15;
        var filter = new LowPass(1600);
        bus.Add(at, length, t =>
        {
            var phase = t * f * (1 + (0.005 * Math.Sin(t * 2 * Math.PI * 6) * Math.Min(1, t / 0.3)));
            return filter.Next((Wave.Saw(phase) * 0.7f) + (Wave.Square(phase, 0.3) * 0.3f)) * Envelope.Swell(t, 0.03, length, 0.15) * 0.32f;
        });
    }
}
