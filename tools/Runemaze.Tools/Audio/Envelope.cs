namespace Runemaze.Tools.Audio;

public static class Envelope
{
    // A linear rise, then an exponential fall with the given time constant.
    public static float Pluck(double t, double attack, double decay) =>
        t < 0 ? 0f : t < attack ? (float)(t / attack) : (float)Math.Exp(-(t - attack) / decay);

    // Rises, holds and fades out linearly so a note ends at exactly zero.
    public static float Swell(double t, double attack, double length, double release)
    {
        if (t < 0 || t >= length)
            return 0f;
        if (t < attack)
            return (float)(t / attack);
        return t > length - release ? (float)((length - t) / release) : 1f;
    }
}
