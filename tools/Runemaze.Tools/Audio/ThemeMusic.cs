namespace Runemaze.Tools.Audio;

// The dungeon theme: 12 bars in A minor at 96 beats a minute, exactly 30 s, rendered into a
// looping bus so echoes and tails that pass the end come back in at the start without a seam.
public static class ThemeMusic
{
    private const double Beat = 60.0 / 96;
    private const int BeatsPerBar = 4;

    // Chord roots and qualities per bar (MIDI notes of the triad).
    private static readonly int[][] Chords =
    [
        [57, 60, 64], [53, 57, 60], [55, 59, 62], [52, 55, 59],
        [57, 60, 64], [50, 53, 57], [52, 56, 59], [57, 60, 64],
        [53, 57, 60], [55, 59, 62], [52, 55, 59], [52, 56, 59],
    ];

    // Note/beats; '-' is a rest. Sparse so the arpeggio carries the motion.
    private const string Melody =
        "76/2 74/1 72/1 | 72/3 69/1 | 71/2 74/2 | 71/4 |"
        + " 76/2 77/1 76/1 | 74/3 -/1 | 71/2 68/2 | 69/4 |"
        + " 72/2 74/1 76/1 | 74/2 71/2 | 67/2 71/1 72/1 | 71/3 -/1";

    public static double Seconds => Chords.Length * BeatsPerBar * Beat;

    public static float[] Render()
    {
        var bus = new SoundBuffer(Seconds, loop: true);
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var start = bar * BeatsPerBar * Beat;
            AddBass(bus, start, Chords[bar][0] - 12);
            AddArpeggio(bus, start, Chords[bar]);
            AddPad(bus, start, Chords[bar]);
        }
        AddMelody(bus);
        return bus.Normalized(0.5f);
    }

    private static void AddBass(SoundBuffer bus, double start, int note)
    {
        var f = Wave.Pitch(note);
        foreach (var beat in new[] { 0, 2, 3.5 })
        {
            var filter = new LowPass(500);
            bus.Add(start + (beat * Beat), Beat * 1.6, t =>
                filter.Next(Wave.Triangle(t * f) + (0.3f * Wave.Square(t * f))) * Envelope.Pluck(t, 0.01, 0.35) * 0.55f);
        }
    }

    // Eighth notes up and down the chord an octave higher, with a quiet echo a dotted eighth later.
    private static void AddArpeggio(SoundBuffer bus, double start, int[] chord)
    {
        int[] order = [0, 1, 2, 3, 2, 1, 0, 1];
        for (var k = 0; k < order.Length; k++)
        {
            var note = order[k] == 3 ? chord[0] + 24 : chord[order[k]] + 12;
            var f = Wave.Pitch(note);
            var at = start + (k * Beat / 2);
            foreach (var (delay, gain) in new[] { (0.0, 0.22f), (Beat * 0.75, 0.08f) })
            {
                var filter = new LowPass(1800);
                bus.Add(at + delay, Beat * 1.5, t => filter.Next(Wave.Square(t * f, 0.3)) * Envelope.Pluck(t, 0.004, 0.12) * gain);
            }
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

    private static void AddMelody(SoundBuffer bus)
    {
        var at = 0.0;
        foreach (var token in Melody.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
                continue;
            var parts = token.Split('/');
            var beats = double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            if (parts[0] != "-")
            {
                var f = Wave.Pitch(int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture));
                var length = (beats * Beat) + 0.3;
                bus.Add(at, length, t =>
                {
                    var vibrato = 1 + (0.004 * Math.Sin(t * 2 * Math.PI * 5) * Math.Min(1, t / 0.4));
                    var phase = t * f * vibrato;
                    return ((Wave.Sine(phase) * 0.8f) + (Wave.Triangle(phase) * 0.2f)) * Envelope.Swell(t, 0.04, length, 0.35) * 0.3f;
                });
            }
            at += beats * Beat;
        }
    }
}
