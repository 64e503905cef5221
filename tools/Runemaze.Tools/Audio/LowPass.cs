namespace Runemaze.Tools.Audio;

// One-pole low-pass; softens noise into rumble and squares into mellow tones.
public sealed class LowPass(double cutoffHz)
{
    private float value;

    public double CutoffHz { get; set; } = cutoffHz;

    public float Next(float input)
    {
        var a = (float)(1 - Math.Exp(-2 * Math.PI * CutoffHz / WavEncoder.SampleRate));
        value += a * (input - value);
        return value;
    }
}
