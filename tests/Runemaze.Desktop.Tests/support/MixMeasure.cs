namespace Runemaze.Desktop.Tests;

/// <summary>Loudness, peaks and the finding of a known clip in a recording, on samples in full scale (1 = the loudest 16-bit sample).</summary>
internal static class MixMeasure
{
    public static double Decibels(double level) => 20 * Math.Log10(Math.Max(level, 1e-9));

    public static double Rms(ReadOnlySpan<double> samples)
    {
        double sum = 0;
        foreach (double s in samples)
            sum += s * s;
        return samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length);
    }

    public static double Peak(ReadOnlySpan<double> samples)
    {
        double peak = 0;
        foreach (double s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>
    /// Where in <paramref name="from"/>..<paramref name="to"/> the start of <paramref name="clip"/>
    /// best matches the recording, and how well (the normalised correlation, 1 for the clip alone).
    /// </summary>
    public static (int At, double Match) Find(double[] recording, double[] clip, int from, int to, int length)
    {
        length = Math.Min(length, clip.Length);
        // Every place on every other sample, then the best one's neighbours on every sample.
        (int At, double Match) best = (from, -1);
        for (int at = Math.Max(from, 0); at <= to && at + length <= recording.Length; at++)
        {
            double match = Correlation(recording, at, clip, length, 2);
            if (match > best.Match)
                best = (at, match);
        }
        (int At, double Match) fine = (best.At, -1);
        for (int at = Math.Max(best.At - 2, 0); at <= best.At + 2 && at + length <= recording.Length; at++)
        {
            double match = Correlation(recording, at, clip, length, 1);
            if (match > fine.Match)
                fine = (at, match);
        }
        return fine;
    }

    private static double Correlation(double[] recording, int at, double[] clip, int length, int stride)
    {
        double dot = 0, a = 0, b = 0;
        for (int i = 0; i < length; i += stride)
        {
            double r = recording[at + i], c = clip[i];
            dot += r * c;
            a += r * r;
            b += c * c;
        }
        return a <= 0 || b <= 0 ? 0 : dot / Math.Sqrt(a * b);
    }
}
