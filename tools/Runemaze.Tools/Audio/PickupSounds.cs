/*
 * Synthesises the pickup sounds by adding short enveloped voices to a fixed-length SoundBuffer and
 * returning its normalised samples.
 */
namespace Runemaze.Tools.Audio;

public static class PickupSounds
{
    // Two bright square blips a fourth apart.
    public static float[] Coin()
    {
        var bus = new SoundBuffer(0.22);
        bus.Add(0, 0.06, t => Wave.Square(t * Wave.Pitch(83), 0.25) * Envelope.Pluck(t, 0.002, 0.03) * 0.5f);
        // Starts 10 ms before the first blip ends, and 0.05 + 0.17 fills the 0.22 s buffer
        // exactly.
        bus.Add(0.05, 0.17, t => Wave.Square(t * Wave.Pitch(88), 0.25) * Envelope.Pluck(t, 0.002, 0.05) * 0.5f);
        return bus.Normalized(0.6f);
    }

    // A rising glassy arpeggio with a faint shimmer of high partials.
    public static float[] Crystal()
    {
        var bus = new SoundBuffer(0.7);
        int[] notes = [84, 88, 91, 96];
        for (var k = 0; k < notes.Length; k++)
        {
            var f = Wave.Pitch(notes[k]);
            // Later notes get shorter so that they end with the buffer: k = 3 starts at 0.18 s and
            // lasts 0.52 s.
            bus.Add(k * 0.06, 0.7 - (k * 0.06), t =>
                ((Wave.Sine(t * f) * 0.6f) + (Wave.Sine(t * f * 2.76) * 0.25f * Envelope.Pluck(t, 0.001, 0.05)))
                * Envelope.Pluck(t, 0.003, 0.18));
        }
        return bus.Normalized(0.55f);
    }
}
