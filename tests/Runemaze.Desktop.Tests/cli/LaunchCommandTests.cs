/*
 * Pins down the game's command line through LaunchCommand: what each accepted line turns into, and
 * how a refused one is answered. Tests of accepted lines call Parse and compare the launch options
 * it returns. Tests of refused or odd lines call Invoke with string writers in place of the
 * console, then read back the exit code and the text. No game is started on either path, because
 * the launch callback handed to the command returns 0 or throws. Window sizes are also read
 * directly through WindowSize.TryParse.
 */
namespace Runemaze.Desktop.Tests;

public sealed class LaunchCommandTests
{
    /// <summary>
    /// One command serves every test that only parses, so Parse must carry nothing over from one
    /// call to the next: a seed left behind by one test would break the comparison with default
    /// options in another.
    /// </summary>
    private static readonly LaunchCommand Command = new(_ => 0);

    [Fact]
    public void Every_option_reaches_the_launch_options()
    {
        (LaunchOptions? options, string? error) = Command.Parse(["--data-dir", "/tmp/rm", "--seed", "7", "--fullscreen", "--window", "1920x1080", "--autoplay"]);
        // Checked ahead of the options, so that a refused line fails with its own message rather
        // than as a puzzling difference in values.
        Assert.Null(error);
        // Compared as a whole, which needs LaunchOptions to be equal by value: an option that is
        // set without having been typed fails here too. WindowGiven is expected beside the size,
        // since a typed size may equal the default one.
        Assert.Equal(new LaunchOptions { DataDir = "/tmp/rm", Seed = 7, Fullscreen = true, Window = new WindowSize(1920, 1080), WindowGiven = true, Autoplay = true }, options);

        (options, _) = Command.Parse(["--headless", "--frames", "300"]);
        // These pairs need lines of their own: --frames is refused without --headless, --after
        // without --screenshot, and --headless together with --screenshot.
        Assert.Equal((true, 300), (options!.Headless, options.Frames));
        (options, _) = Command.Parse(["--screenshot", "a.png", "--after", "5"]);
        Assert.Equal(("a.png", 5), (options!.Screenshot, options.After));
    }

    [Fact]
    public void Without_options_it_opens_a_1280x720_window()
    {
        (LaunchOptions? options, _) = Command.Parse([]);
        Assert.Equal(new LaunchOptions(), options);
        // The comparison above would hold for whatever default LaunchOptions has; this one ties
        // the default to actual numbers.
        Assert.Equal(new WindowSize(1280, 720), options!.Window);
    }

    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData("640X480", 640, 480)]
    [InlineData(" 800x600 ", 800, 600)]
    public void Window_sizes_read_as_width_by_height(string text, int width, int height)
    {
        // Called directly because blanks around the size are part of what is tested: a capital X
        // and outer blanks are accepted, so ' 800x600 ' gives 800 by 600.
        Assert.True(WindowSize.TryParse(text, out WindowSize size, out _));
        Assert.Equal(new WindowSize(width, height), size);
    }

    // Every option, given a value it cannot take: the line names the option, what it expects and what
    // was typed. The launch that would follow must never run.
    [Theory]
    [InlineData("--data-dir", "--data-dir expects a folder, and no value was given")]
    [InlineData("--seed abc", "--seed expects a seed, a whole number from -2147483648 to 2147483647, not 'abc'")]
    [InlineData("--seed 1.5", "--seed expects a seed, a whole number from -2147483648 to 2147483647, not '1.5'")]
    [InlineData("--seed 99999999999", "not '99999999999'")]
    [InlineData("--seed", "--seed expects a seed, a whole number from -2147483648 to 2147483647, and no value was given")]
    [InlineData("--fullscreen abc", "--fullscreen is a switch and takes no value, not 'abc'")]
    [InlineData("--window 1280", "--window expects WIDTHxHEIGHT in pixels, for example 1280x720, not '1280'")]
    [InlineData("--window 1280x", "WIDTHxHEIGHT in pixels, for example 1280x720, not '1280x'")]
    [InlineData("--window -1280x720", "WIDTHxHEIGHT in pixels, for example 1280x720, not '-1280x720'")]
    [InlineData("--window 100x100", "--window 100x100: each side must be between 320 and 16384 pixels")]
    [InlineData("--window 99999x720", "between 320 and 16384")]
    [InlineData("--window", "--window expects WIDTHxHEIGHT in pixels, for example 1280x720, and no value was given")]
    [InlineData("--headless 3", "--headless is a switch and takes no value, not '3'")]
    [InlineData("--headless --frames abc", "--frames expects a number of frames, a whole number from 1 to 2147483647, not 'abc'")]
    [InlineData("--headless --frames 1.5", "--frames expects a number of frames, a whole number from 1 to 2147483647, not '1.5'")]
    [InlineData("--headless --frames 99999999999", "--frames expects a number of frames, a whole number from 1 to 2147483647, not '99999999999'")]
    [InlineData("--headless --frames 0", "from 1 to 2147483647, not '0'")]
    [InlineData("--headless --frames -5", "from 1 to 2147483647, not '-5'")]
    [InlineData("--headless --frames", "--frames expects a number of frames, a whole number from 1 to 2147483647, and no value was given")]
    [InlineData("--frames abc", "--frames expects a number of frames, a whole number from 1 to 2147483647, not 'abc'")]
    [InlineData("--frames 10", "--frames goes with --headless")]
    [InlineData("--screenshot", "--screenshot expects a PNG file to write, and no value was given")]
    [InlineData("--screenshot a.png --after abc", "--after expects a number of frames, a whole number from 1 to 2147483647, not 'abc'")]
    [InlineData("--screenshot a.png --after", "--after expects a number of frames, a whole number from 1 to 2147483647, and no value was given")]
    [InlineData("--after abc", "--after expects a number of frames, a whole number from 1 to 2147483647, not 'abc'")]
    [InlineData("--after 10", "--after goes with --screenshot")]
    [InlineData("--autoplay yes", "--autoplay is a switch and takes no value, not 'yes'")]
    [InlineData("--test-scene", "'--test-scene' is not an option or command runemaze knows")]
    [InlineData("--content-overlay", "--content-overlay expects a content folder, and no value was given")]
    [InlineData("--open-panel win", "--open-panel expects victory or gameover or store, not 'win'")]
    [InlineData("--open-panel", "--open-panel expects victory or gameover or store, and no value was given")]
    [InlineData("--sed 7", "'--sed' is not an option or command runemaze knows")]
    [InlineData("--until", "--until expects won:N, dungeon:D or frames:N (N from 1, D from 0), and no value was given")]
    [InlineData("--until won", "--until expects won:N, dungeon:D or frames:N (N from 1, D from 0), not 'won'")]
    [InlineData("--until won:0", "not 'won:0'")]
    [InlineData("--until frames:-3", "not 'frames:-3'")]
    [InlineData("--until dungeon:x", "not 'dungeon:x'")]
    [InlineData("--until lost:2", "not 'lost:2'")]
    [InlineData("--until won:99999999999", "not 'won:99999999999'")]
    [InlineData("--endless abc", "--endless expects a seed, a whole number from -2147483648 to 2147483647, not 'abc'")]
    [InlineData("--replay run.rec --endless 3", "--endless cannot be combined with --replay")]
    public void A_bad_value_is_one_line_naming_what_was_typed_and_exit_code_2(string args, string expected)
    {
        var error = new StringWriter();
        // Splitting at blanks turns '--headless --frames -5' into three arguments, so a row here
        // cannot hold an empty value or one with a blank in it. The callback throws so that a bad
        // line which gets accepted cannot pass for a quiet launch.
        int code = new LaunchCommand(_ => throw new InvalidOperationException("must not launch")).Invoke(args.Split(' '), error);

        Assert.Equal(2, code);
        // Dropping empty pieces removes the one after the final line break; Single then fails on
        // silence as well as on a second line.
        string line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("runemaze: ", line, StringComparison.Ordinal);
        // Many rows give only the telling fragment, such as "not 'won:0'", so the text may stand
        // anywhere in the line.
        Assert.Contains(expected, line, StringComparison.Ordinal);
    }

    // Inputs that once crashed the game or split its message: each is answered with an exit code of
    // 0, 1 or 2 and short clean lines, and a refusal is exactly one line quoting what was typed, cut and escaped.
    public static TheoryData<string[], int, string> Hostile => new()
    {
        { ["validate", ""], 1, "\"\": file: is not a file name" },
        { ["validate", "a\0b"], 1, "\"a\\u0000b\": file: is not a file name" },
        { ["--help", "--replay"], 0, "--replay <FILE>" },
        { ["-h", "--replay"], 0, "--replay <FILE>" },
        { ["-?", "--replay"], 0, "--replay <FILE>" },
        { ["--replay", "--help"], 0, "--replay <FILE>" },
        { ["--help", "--data-dir"], 0, "--data-dir <DIR>" },
        { ["-h", "--data-dir", "a\0b"], 0, "--data-dir <DIR>" },
        { ["--version", "--replay"], 2, "--version" },
        { ["run\nnow"], 2, "'run\\nnow' is not an option or command runemaze knows" },
        { ["--seed", "1\r\n2"], 2, "not '1\\r\\n2'" },
        { ["--content-overlay", "\u001b[2J"], 2, "not '\\u001b[2J', which is no folder" },
        { ["--seed", new string('9', 20_000)], 2, "'... (20000 characters)" },
        { [new string('x', 20_000)], 2, "'... (20000 characters) is not an option" },
    };

    /// <summary>
    /// Rows carry ready-made argument arrays, since empty strings and line breaks must arrive
    /// exactly as written.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hostile))]
    public void Any_command_line_is_answered_in_short_lines_and_an_exit_code(string[] args, int expectedCode, string expected)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = new LaunchCommand(_ => throw new InvalidOperationException("must not launch"), output).Invoke(args, error);

        Assert.Equal(expectedCode, code);
        // Both writers are read together because the rows do not say which one their text belongs
        // to: help and refusals are checked alike.
        string[] said = [.. (output.ToString() + error.ToString()).Split('\n', StringSplitOptions.RemoveEmptyEntries)];
        Assert.Contains(said, line => line.Contains(expected, StringComparison.Ordinal));
        // Typed text of 20000 characters only fits the limit if it is cut, and a raw escape or
        // null character fails as a control character. Carriage returns at the end are let
        // through, as they may belong to the platform's line ending.
        Assert.All(said, line => Assert.True(line.Length <= 400 && !line.TrimEnd('\r').Any(char.IsControl), line));
        // Only refusals must be a single line; help, with code 0, may take several. This also
        // catches a typed line break echoed raw: '1\r\n2' would split the message in two.
        if (code == 2)
            Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Theory]
    [InlineData("won:3", "won", 3)]
    [InlineData("dungeon:0", "dungeon", 0)]
    [InlineData("frames:500", "frames", 500)]
    public void A_goal_ends_the_run_and_without_frames_the_cap_is_an_hour(string text, string kind, int value)
    {
        (LaunchOptions? options, string? error) = Command.Parse(["--headless", "--until", text]);
        Assert.Null(error);
        // A goal given without --frames still gets a frame limit, so a run that never reaches it
        // has an end. Dungeon 0 is a valid goal, while won and frames count from 1.
        Assert.Equal((new RunGoal(kind, value), RunGoal.DefaultFrameCap), (options!.Until, options.Frames));
        (options, _) = Command.Parse(["--headless", "--until", text, "--frames", "90"]);
        // A typed --frames replaces the default cap and is accepted beside a goal.
        Assert.Equal(90, options!.Frames);
    }

    // The seed of the day comes later, from the date the run begins, so a replay finds the recorded one.
    [Theory]
    [InlineData(new string[0], false, null)]
    [InlineData(new[] { "--endless" }, true, null)]
    [InlineData(new[] { "--endless", "7" }, true, 7)]
    [InlineData(new[] { "--endless", "-12", "--autoplay" }, true, -12)]
    public void The_endless_dungeon_starts_from_the_seed_given_or_the_days(string[] args, bool endless, int? seed)
    {
        (LaunchOptions? options, string? error) = Command.Parse(args);
        Assert.Null(error);
        // The seed after --endless is optional: the bare switch leaves it null, just as no switch
        // does, so only Endless tells the two apart. The -12 row shows that a negative number is
        // read as the seed and not as another option.
        Assert.Equal((endless, seed), (options!.Endless, options.EndlessSeed));
    }

    [Fact]
    public void Contradicting_options_are_refused()
    {
        // Each option is accepted without the other in the first test, so the refusal can only
        // come from the pair. A missing error fails here as well, since null contains nothing.
        Assert.Contains("--headless", Command.Parse(["--headless", "--screenshot", "a.png"]).Error);
    }
}
