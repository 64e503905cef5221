namespace Runemaze.Tools.Audio;

// Short phrases for the big moments of a level: the altar opening, a level won, the game lost.
public static class JingleSounds
{
    // The last crystal: the crystal's glassy arpeggio opens into a held major chord, the altar is awake.
    public static float[] LastCrystal()
    {
        var bus = new SoundBuffer(1.2);
        int[] notes = [81, 84, 88, 93, 96];
        for (var k = 0; k < notes.Length; k++)
        {
            var f = Wave.Pitch(notes[k]);
            var at = k * 0.07;
            bus.Add(at, 1.2 - at, t =>
                ((Wave.Sine(t * f) * 0.6f) + (Wave.Sine(t * f * 2.76) * 0.2f * Envelope.Pluck(t, 0.001, 0.06)))
                * Envelope.Pluck(t, 0.004, 0.45));
        }
        return bus.Normalized(0.55f);
    }

    // A level won: a bright rising fanfare in A major that lands on a held chord.
    public static float[] Victory()
    {
        var bus = new SoundBuffer(1.6);
        (double At, int Note, double Length)[] phrase = [(0, 69, 0.16), (0.15, 73, 0.16), (0.3, 76, 0.16), (0.45, 81, 1.1)];
        foreach (var (at, note, length) in phrase)
        {
            var f = Wave.Pitch(note);
            var tone = new LowPass(3200);
            bus.Add(at, length, t => tone.Next(Wave.Square(t * f, 0.35)) * Envelope.Swell(t, 0.01, length, Math.Min(0.5, length * 0.6)) * 0.4f);
        }
        foreach (var note in new[] { 57, 64, 69 })
        {
            var f = Wave.Pitch(note);
            bus.Add(0.45, 1.1, t => Wave.Triangle(t * f) * Envelope.Swell(t, 0.05, 1.1, 0.6) * 0.3f);
        }
        return bus.Normalized(0.5f);
    }

    // The last life lost: a slow, sinking minor line over a low drone.
    public static float[] GameOver()
    {
        var bus = new SoundBuffer(2.0);
        (double At, int Note, double Length)[] phrase = [(0, 69, 0.45), (0.4, 67, 0.45), (0.8, 64, 0.45), (1.2, 61, 0.8)];
        foreach (var (at, note, length) in phrase)
        {
            var f = Wave.Pitch(note);
            var tone = new LowPass(1400);
            bus.Add(at, length, t => tone.Next(Wave.Triangle(t * f) + (0.4f * Wave.Square(t * f))) * Envelope.Swell(t, 0.02, length, 0.3) * 0.45f);
        }
        var drone = Wave.Pitch(45);
        bus.Add(0, 2.0, t => (Wave.Sine(t * drone) + (0.5f * Wave.Sine(t * drone * 1.5))) * Envelope.Swell(t, 0.2, 2.0, 0.9) * 0.3f);
        return bus.Normalized(0.5f);
    }
}
