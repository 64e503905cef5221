/*
 * Runs the test scene as a separate process with a generated tone and judges the recorded output
 * by its loudest sample. Both tests go through Recorded and differ only in the mute switch.
 */
using Runemaze.Platform;

namespace Runemaze.Desktop.Tests;

// The sound device is OpenAL Soft's wave writer, chosen by an alsoft.conf, so what the game plays
// ends up in a WAV file the test reads back.
public sealed class SoundOutputTests
{
    /// <summary>
    /// Returns the recorded samples only after checking the exit code, the file and its length, so
    /// a crashed run cannot pass as a silent one.
    /// </summary>
    private static short[] Recorded(TempFolder folder, bool mute)
    {
        Executable.RequireDisplay();
        string clip = folder.File("tone.wav");
        File.WriteAllBytes(clip, WaveWriter.Pcm16(WaveWriter.Sine(0.5, 22050, 440, 0.5), 22050, 1));
        string output = folder.File("out.wav");
        string conf = WaveDevice.Conf(folder, output);
        string[] args = ["--data-dir", folder.File("data"), "--test-sound", clip, .. mute ? new[] { "--mute" } : []];
        Executable.Result result = Executable.RunTestScene(args, new Dictionary<string, string?> { ["ALSOFT_CONF"] = conf });
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.True(File.Exists(output), $"the wave writer made no file; stderr: {result.Error}");
        SoundClip written = WavReader.Read(File.ReadAllBytes(output), "out.wav");
        // The tone lasts 0.5 s, so 0.4 leaves a little slack while still demanding a real
        // recording from the muted run.
        Assert.True(written.Length > 0.4, $"only {written.Length:0.00} s were written");
        return written.Samples;
    }

    [Fact]
    public void A_played_clip_reaches_the_device()
    {
        using var folder = new TempFolder();
        short[] samples = Recorded(folder, mute: false);
        // Widening to int matters: the absolute value of -32768 does not fit a short, and Math.Abs
        // would throw.
        int loudest = samples.Max(s => Math.Abs((int)s));
        Assert.True(loudest > 4000, $"the loudest sample is {loudest}; the tone did not reach the device");
    }

    [Fact]
    public void A_muted_source_writes_silence()
    {
        using var folder = new TempFolder();
        short[] samples = Recorded(folder, mute: true);
        int loudest = samples.Max(s => Math.Abs((int)s));
        Assert.True(loudest < 50, $"the loudest sample is {loudest}; a muted source should be silent");
    }
}
