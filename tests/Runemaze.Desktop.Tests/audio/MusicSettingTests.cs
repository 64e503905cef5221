using Runemaze.Platform;

namespace Runemaze.Desktop.Tests;

// The game's own theme through OpenAL Soft's wave writer: it sounds from the first frames, and the
// stored music switch silences it from the very first note. The player only takes its first step
// onto the spawn, so with effects off too nothing at all may reach the device.
public sealed class MusicSettingTests
{
    private static int Loudest(string prefsJson)
    {
        Executable.RequireDisplay();
        using var folder = new TempFolder();
        string data = Directory.CreateDirectory(folder.File("data")).FullName;
        File.WriteAllText(Path.Combine(data, PrefStore.FileName), prefsJson);
        string output = folder.File("out.wav");
        string conf = WaveDevice.Conf(folder, output);
        Executable.Result result = Executable.Run(
            ["--data-dir", data, "--seed", "3", "--screenshot", folder.File("shot.png"), "--after", "90"],
            new Dictionary<string, string?> { ["ALSOFT_CONF"] = conf, ["ALSOFT_DRIVERS"] = null });
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.True(File.Exists(output), $"the wave writer made no file; stderr: {result.Error}");
        SoundClip written = WavReader.Read(File.ReadAllBytes(output), "out.wav");
        Assert.True(written.Length > 0.5, $"only {written.Length:0.00} s were written");
        return written.Samples.Max(s => Math.Abs((int)s));
    }

    [Theory]
    [InlineData("""{"tutorial": 1}""", true)]
    [InlineData("""{"tutorial": 1, "music": 5, "sound": 0}""", true)]
    [InlineData("""{"tutorial": 1, "music": 0, "sound": 0}""", false)]
    public void The_theme_plays_unless_the_stored_music_switch_is_off(string prefs, bool heard)
    {
        int loudest = Loudest(prefs);
        if (heard)
            Assert.True(loudest > 1000, $"the loudest sample is {loudest}; the theme did not reach the device");
        else
            Assert.True(loudest < 50, $"the loudest sample is {loudest}; the music switch is off");
    }
}
