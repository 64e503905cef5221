namespace Runemaze.Desktop.Tests;

public sealed class LaunchCommandTests
{
    private static readonly LaunchCommand Command = new(_ => 0);

    [Fact]
    public void Every_option_reaches_the_launch_options()
    {
        (LaunchOptions? options, string? error) = Command.Parse(["--data-dir", "/tmp/rm", "--seed", "7", "--fullscreen", "--window", "1920x1080", "--autoplay"]);
        Assert.Null(error);
        Assert.Equal(new LaunchOptions { DataDir = "/tmp/rm", Seed = 7, Fullscreen = true, Window = new WindowSize(1920, 1080), Autoplay = true }, options);

        (options, _) = Command.Parse(["--headless", "--frames", "300"]);
        Assert.Equal((true, 300), (options!.Headless, options.Frames));
        (options, _) = Command.Parse(["--screenshot", "a.png", "--after", "5"]);
        Assert.Equal(("a.png", 5), (options!.Screenshot, options.After));
    }

    [Fact]
    public void Without_options_it_opens_a_1280x720_window()
    {
        (LaunchOptions? options, _) = Command.Parse([]);
        Assert.Equal(new LaunchOptions(), options);
        Assert.Equal(new WindowSize(1280, 720), options!.Window);
    }

    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData("640X480", 640, 480)]
    [InlineData(" 800x600 ", 800, 600)]
    public void Window_sizes_read_as_width_by_height(string text, int width, int height)
    {
        Assert.True(WindowSize.TryParse(text, out WindowSize size, out _));
        Assert.Equal(new WindowSize(width, height), size);
    }

    [Theory]
    [InlineData("--window", "1280", "WIDTHxHEIGHT")]
    [InlineData("--window", "1280x", "WIDTHxHEIGHT")]
    [InlineData("--window", "-1280x720", "WIDTHxHEIGHT")]
    [InlineData("--window", "100x100", "between 320 and 16384")]
    [InlineData("--window", "99999x720", "between 320 and 16384")]
    [InlineData("--frames", "10", "--frames goes with --headless")]
    [InlineData("--after", "10", "--after goes with --screenshot")]
    [InlineData("--seed", "x", "x")]
    public void Bad_options_are_named_in_the_error(string option, string value, string expected)
    {
        (LaunchOptions? options, string? error) = Command.Parse([option, value]);
        Assert.Null(options);
        Assert.Contains(expected, error);
    }

    [Fact]
    public void Contradicting_options_are_refused()
    {
        Assert.Contains("--headless", Command.Parse(["--headless", "--screenshot", "a.png"]).Error);
        Assert.Contains("at least 1", Command.Parse(["--headless", "--frames", "0"]).Error);
    }

    [Fact]
    public void A_parse_error_is_one_line_and_exit_code_2()
    {
        var error = new StringWriter();
        int code = new LaunchCommand(_ => throw new InvalidOperationException("must not launch")).Invoke(["--window", "big"], error);
        Assert.Equal(2, code);
        Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
