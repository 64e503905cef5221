namespace Runemaze.Desktop.Tests;

// A display named but not there (a session closed, an ssh login without forwarding). The window
// library would fall back to drawing off screen and the game would run with nothing to see; it
// must say so in one line and stop instead.
public sealed class UnreachableDisplayTests
{
    [Fact]
    public void A_display_that_does_not_answer_is_one_line_and_exit_2()
    {
        using var folder = new TempFolder();
        var environment = Executable.WithoutDisplay();
        environment["DISPLAY"] = ":4093";

        Executable.Result result = Executable.Run(["--data-dir", folder.File("data"), "--autoplay"], environment);

        Assert.Equal(2, result.ExitCode);
        Assert.Equal("runemaze: the display :4093 cannot be reached; run it under a desktop session or with xvfb-run, or pass --headless", result.Error.Trim());
        Assert.Equal("", result.Output);
    }
}
