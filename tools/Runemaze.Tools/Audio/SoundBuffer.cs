namespace Runemaze.Tools.Audio;

// A mix bus of fixed length. Looping buses wrap what runs past the end back to the start.
public sealed class SoundBuffer(double seconds, bool loop = false)
{
    public float[] Samples { get; } = new float[(int)Math.Round(seconds * WavEncoder.SampleRate)];

    public static double TimeOf(int sample) => (double)sample / WavEncoder.SampleRate;

    // Adds voice(t) for t in [0, length) seconds, starting at 'start' seconds.
    public void Add(double start, double length, Func<double, float> voice)
    {
        var first = (int)Math.Round(start * WavEncoder.SampleRate);
        var count = (int)Math.Round(length * WavEncoder.SampleRate);
        for (var i = 0; i < count; i++)
        {
            var index = first + i;
            if (loop)
                index %= Samples.Length;
            else if (index >= Samples.Length)
                break;
            Samples[index] += voice(TimeOf(i));
        }
    }

    // The last 10 ms fall to silence so a one-shot never ends in a click.
    private static void FadeOutTail(float[] samples)
    {
        var fade = Math.Min(samples.Length, WavEncoder.SampleRate / 100);
        for (var i = 0; i < fade; i++)
            samples[samples.Length - 1 - i] *= (float)i / fade;
    }

    // Scales so the loudest sample sits at 'peak', leaving headroom against clipping.
    public float[] Normalized(float peak)
    {
        var max = Samples.Max(Math.Abs);
        var gain = max > 0 ? peak / max : 1f;
        var result = Samples.Select(s => s * gain).ToArray();
        if (!loop)
            FadeOutTail(result);
        return result;
    }
}
