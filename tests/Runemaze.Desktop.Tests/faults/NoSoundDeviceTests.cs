namespace Runemaze.Desktop.Tests;

// A machine with no sound device: the sound library finds no output to open. The game says so in
// one line, plays silently and runs as ever.
public sealed class NoSoundDeviceTests
{
    [Fact]
    public void Without_a_sound_device_the_game_plays_silently_after_one_line()
    {
        Executable.RequireDisplay();
        using var folder = new TempFolder();
        string shot = folder.File("shot.png");

        Executable.Result result = Executable.Run(
            ["--data-dir", folder.File("data"), "--seed", "3", "--autoplay", "--screenshot", shot, "--after", "120"],
            new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = "no-such-output", ["ALSOFT_CONF"] = null });

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Single(result.Error.Split('\n'), l => l.StartsWith("audio: no sound device could be opened, playing silently", StringComparison.Ordinal));
        Assert.True(PngImage.Load(shot).Pixels().Distinct().Count() > 8);
    }
}
