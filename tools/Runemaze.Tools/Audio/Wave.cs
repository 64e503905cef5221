namespace Runemaze.Tools.Audio;

// Oscillator shapes over a phase counted in cycles, plus note pitches.
public static class Wave
{
    public static float Sine(double phase) => (float)Math.Sin(phase * 2 * Math.PI);

    public static float Triangle(double phase)
    {
        var p = phase - Math.Floor(phase);
        return (float)(p < 0.5 ? (4 * p) - 1 : 3 - (4 * p));
    }

    public static float Square(double phase, double duty = 0.5) => phase - Math.Floor(phase) < duty ? 1f : -1f;

    public static float Saw(double phase) => (float)((2 * (phase - Math.Floor(phase))) - 1);

    // MIDI note number to frequency; 69 is A4 = 440 Hz.
    public static double Pitch(double note) => 440 * Math.Pow(2, (note - 69) / 12);
}
