using Runemaze.Tools.Audio;

namespace Runemaze.Tools.Tests;

// The theme loops for as long as a level lasts, so it must not be heard coming round: no stretch of
// four bars sounds again (or nearly so) anywhere within the tune, counting across the loop's seam.
public sealed class ThemeMusicTests
{
    private const int Rate = WavEncoder.SampleRate;

    [Fact]
    public void The_theme_lasts_two_minutes_and_no_four_bars_of_it_come_back_before_it_loops()
    {
        float[] theme = ThemeMusic.Render();
        double seconds = theme.Length / (double)Rate;
        Assert.True(seconds >= 120, $"the theme lasts {seconds:0.0} s");

        // Every beat is a place a phrase could start again; the tune is written on the beat.
        double beat = 60.0 / 96;
        int window = (int)(4 * 4 * beat * Rate);
        int beats = (int)(seconds / beat);
        var (closest, at, again) = (double.MaxValue, 0, 0);
        for (int i = 0; i < beats; i++)
        {
            for (int j = i + 1; j < beats; j++)
            {
                double difference = Difference(theme, (int)(i * beat * Rate), (int)(j * beat * Rate), window);
                if (difference < closest)
                    (closest, at, again) = (difference, i, j);
            }
        }

        // 0 would be an exact repeat; a phrase over the same chords with another tune differs by far more than 0.3.
        Assert.True(closest > 0.3, $"beats {at} and {again} are alike: the difference is only {closest:0.000} of their loudness");
    }

    // The loudness of what differs between two stretches against the loudness of the stretches
    // (every eighth sample, wrapping round the loop's seam).
    private static double Difference(float[] tune, int first, int second, int length)
    {
        double diff = 0, power = 0;
        for (int k = 0; k < length; k += 8)
        {
            float a = tune[(first + k) % tune.Length], b = tune[(second + k) % tune.Length];
            diff += (a - b) * (a - b);
            power += (a * a) + (b * b);
        }
        return Math.Sqrt(2 * diff / Math.Max(power, 1e-12));
    }
}
