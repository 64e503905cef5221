namespace Runemaze.Tools.Audio;

// The dungeon theme: 50 bars in A minor at 96 beats a minute (125 s) in five sections, each with its
// own chords, melody, arpeggio and bass figures, so no stretch comes back unchanged before the
// whole tune loops. It is rendered into a looping bus, so tails that pass the end come back in at
// the start without a seam, and every arpeggio note gets a slightly different touch.
public static class ThemeMusic
{
    private const double Beat = 60.0 / 96;
    private const int BeatsPerBar = 4;

    private sealed record Section(int[][] Chords, string Tune, int[]? Arpeggio, double[] Bass, bool Shaker, int TuneShift = 0);

    private static readonly int[] Am = [57, 60, 64], F = [53, 57, 60], G = [55, 59, 62], Em = [52, 55, 59];
    private static readonly int[] Dm = [50, 53, 57], E = [52, 56, 59], C = [48, 52, 55];

    private static readonly Section[] Sections =
    [
        // The opening: the dungeon's call.
        new([Am, F, G, Em, Am, Dm, E, Am, F, G, Em, E],
            "76/2 74/1 72/1 | 72/3 69/1 | 71/2 74/2 | 71/4 | 76/2 77/1 76/1 | 74/3 -/1 | 71/2 68/2 | 69/4 |"
            + " 72/2 74/1 76/1 | 74/2 71/2 | 67/2 71/1 72/1 | 71/3 -/1",
            [0, 1, 2, 3, 2, 1, 0, 1], [0, 2, 3.5], Shaker: false),
        // Into the relative major, walking faster.
        new([F, G, C, Am, Dm, G, C, E, F, G, Am, E],
            "77/2 76/1 74/1 | 74/2 72/2 | 72/1 74/1 76/2 | 76/4 | 77/1 76/1 74/1 72/1 | 71/3 -/1 | 72/2 76/2 | 80/4 |"
            + " 81/2 79/1 77/1 | 76/2 74/2 | 72/2 71/1 69/1 | 68/4",
            [0, 2, 1, 3, 0, 2, 1, 2], [0, 1.5, 2, 3], Shaker: true),
        // The opening's chords again under a new, higher line and a falling arpeggio.
        new([Am, F, G, Em, Am, Dm, E, Am, F, G, Em, E],
            "81/1 79/1 76/2 | 77/2 72/2 | 74/1 76/1 79/2 | 76/4 | 81/2 84/1 81/1 | 77/3 -/1 | 76/2 80/2 | 81/4 |"
            + " 77/2 81/1 77/1 | 79/2 74/2 | 71/2 76/1 79/1 | 76/3 -/1",
            [3, 2, 1, 0, 1, 2, 3, 2], [0, 2, 3, 3.5], Shaker: true),
        // A hushed bridge: long notes over pad and bass only.
        new([Dm, Am, Dm, E, F, C, Dm, E],
            "74/4 | 72/4 | 77/2 74/2 | 71/4 | 72/2 77/2 | 76/4 | 74/2 77/2 | 76/3 -/1",
            null, [0], Shaker: false, TuneShift: -12),
        // The turn back: the arpeggio alone, then a few notes that lead into the opening.
        new([Am, F, G, E, Am, E],
            "-/4 | -/4 | 74/2 71/2 | 68/4 | 69/4 | 71/2 -/2",
            [0, 1, 2, 1, 0, 1, 2, 3], [0, 2], Shaker: false),
    ];

    public static double Seconds => Sections.Sum(s => s.Chords.Length) * BeatsPerBar * Beat;

    public static float[] Render()
    {
        var bus = new SoundBuffer(Seconds, loop: true);
        var touch = new Xorshift(41);
        var bar = 0;
        foreach (var section in Sections)
        {
            var sectionStart = bar * BeatsPerBar * Beat;
            foreach (var chord in section.Chords)
            {
                var start = bar * BeatsPerBar * Beat;
                foreach (var beat in section.Bass)
                    AddBass(bus, start + (beat * Beat), chord[0] - 12);
                if (section.Arpeggio is { } order)
                    AddArpeggio(bus, start, chord, order, touch);
                if (section.Shaker)
                    AddShaker(bus, start, touch);
                AddPad(bus, start, chord);
                bar++;
            }
            foreach (var note in Melody.Parse(section.Tune))
                AddMelodyNote(bus, sectionStart + (note.Beat * Beat), note.Pitch + section.TuneShift, note.Beats * Beat);
        }
        return bus.Normalized(0.5f);
    }

    private static void AddBass(SoundBuffer bus, double at, int note)
    {
        var f = Wave.Pitch(note);
        var filter = new LowPass(500);
        bus.Add(at, Beat * 1.6, t =>
            filter.Next(Wave.Triangle(t * f) + (0.3f * Wave.Square(t * f))) * Envelope.Pluck(t, 0.01, 0.35) * 0.55f);
    }

    // Eighth notes over the chord an octave higher, each a little louder or softer, with a quiet echo a dotted eighth later.
    private static void AddArpeggio(SoundBuffer bus, double start, int[] chord, int[] order, Xorshift touch)
    {
        for (var k = 0; k < order.Length; k++)
        {
            var note = order[k] == 3 ? chord[0] + 24 : chord[order[k]] + 12;
            var f = Wave.Pitch(note);
            var at = start + (k * Beat / 2);
            var velocity = 0.85f + (0.3f * touch.NextUnit());
            foreach (var (delay, gain) in new[] { (0.0, 0.22f), (Beat * 0.75, 0.08f) })
            {
                var filter = new LowPass(1800);
                bus.Add(at + delay, Beat * 1.5, t => filter.Next(Wave.Square(t * f, 0.3)) * Envelope.Pluck(t, 0.004, 0.12) * gain * velocity);
            }
        }
    }

    // A soft brush of high noise on the off-beats.
    private static void AddShaker(SoundBuffer bus, double start, Xorshift touch)
    {
        for (var k = 0; k < BeatsPerBar; k++)
        {
            var noise = new Xorshift(touch.NextUInt() | 1);
            var body = new LowPass(4000);
            var velocity = 0.6f + (0.4f * touch.NextUnit());
            bus.Add(start + ((k + 0.5) * Beat), 0.08, t =>
            {
                var n = noise.NextSigned();
                return (n - body.Next(n)) * Envelope.Pluck(t, 0.002, 0.02) * 0.12f * velocity;
            });
        }
    }

    // A hushed chord bed of slightly detuned sines that breathes over each bar.
    private static void AddPad(SoundBuffer bus, double start, int[] chord)
    {
        var length = BeatsPerBar * Beat;
        foreach (var note in chord)
        {
            var f = Wave.Pitch(note);
            bus.Add(start, length + 0.4, t => (Wave.Sine(t * f) + Wave.Sine(t * f * 1.003)) * Envelope.Swell(t, 0.6, length + 0.4, 0.8) * 0.05f);
        }
    }

    private static void AddMelodyNote(SoundBuffer bus, double at, int pitch, double seconds)
    {
        var f = Wave.Pitch(pitch);
        var length = seconds + 0.3;
        bus.Add(at, length, t =>
        {
            var vibrato = 1 + (0.004 * Math.Sin(t * 2 * Math.PI * 5) * Math.Min(1, t / 0.4));
            var phase = t * f * vibrato;
            return ((Wave.Sine(phase) * 0.8f) + (Wave.Triangle(phase) * 0.2f)) * Envelope.Swell(t, 0.04, length, 0.35) * 0.3f;
        });
    }
}
