using System.CommandLine;
using System.CommandLine.Parsing;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// The game's command line: the options of a normal launch on the root command, and the verbs
/// (the validate command) beside it. Parsing ends in a <see cref="LaunchOptions"/>.
/// </summary>
internal sealed class LaunchCommand
{
    private readonly Option<string?> _dataDir = Valued("--data-dir", "DIR", "Folder for preferences, analytics and the log (default: $XDG_DATA_HOME/runemaze or ~/.local/share/runemaze on Linux, %APPDATA%\\Runemaze on Windows, ~/Library/Application Support/Runemaze on macOS)",
        OptionValues.Text("--data-dir", "a folder"));

    /// <summary>
    /// Nullable, so that seed 0 stays distinct from no seed at all; the whole int range is
    /// accepted, negatives included.
    /// </summary>
    private readonly Option<int?> _seed = Valued("--seed", "N", "Seed of the random generator, to repeat a run",
        OptionValues.WholeNumber("--seed", "a seed", int.MinValue, int.MaxValue));

    private readonly Option<bool> _fullscreen = Switch("--fullscreen", "Start this launch in fullscreen, changing nothing kept (F11 or Alt+Enter switch)");

    private readonly Option<WindowSize?> _window = Valued("--window", "WxH", "Window size in pixels for this launch, changing nothing kept (default: the size it was last dragged to, else 1280x720)",
        ParseWindow);

    private readonly Option<bool> _headless = Switch("--headless", "Run without a window at a fixed 60 Hz step and print a JSON line summing up the run");

    /// <summary>
    /// The minimum of 1 refuses a run of zero frames. No default is set here because it depends on
    /// --replay and --until, so Read works it out.
    /// </summary>
    private readonly Option<int?> _frames = Valued("--frames", "N", "Frames a --headless run steps (default 600), or at most with --until (default 216000) or --replay (default: all it holds)",
        OptionValues.WholeNumber("--frames", "a number of frames", 1, int.MaxValue));

    private readonly Option<string?> _screenshot = Valued("--screenshot", "FILE", "Save the window as a PNG after --after frames, then exit",
        OptionValues.Text("--screenshot", "a PNG file to write"));

    private readonly Option<int?> _after = Valued("--after", "N", "Frames drawn before --screenshot (default 30)",
        OptionValues.WholeNumber("--after", "a number of frames", 1, int.MaxValue));

    private readonly Option<bool> _autoplay = Switch("--autoplay", "Let the built-in player play");

    private readonly Option<RunGoal?> _until = Valued("--until", "GOAL", "End the run at a goal: won:N levels won, dungeon:D reached, or frames:N (exit 0; 1 when a --headless run's frame cap, 216000 unless --frames says, comes first)",
        RunGoal.Parse);

    private readonly Option<string?> _record = Valued("--record", "FILE", "Record every frame's time and input, with the seed and the game's version, into FILE (a window run records into last-run.rec in the data folder anyway)",
        OptionValues.Text("--record", "a file to record into"));

    private readonly Option<string?> _replay = Valued("--replay", "FILE", "Play a recording back frame for frame, in the window or with --headless (in the data folder's replay/ folder unless --data-dir says)",
        OptionValues.Text("--replay", "a recording to play"));

    /// <summary>
    /// Unlike the single-value options, this one gathers a value from each use. Its parser checks
    /// that each folder exists, so a wrong path stops the launch with a message instead of being
    /// passed on.
    /// </summary>
    private readonly Option<string[]> _contentOverlay = new("--content-overlay")
    {
        Description = "A folder of levels, tilesets, data, sprites or sounds laid out like content/, read before the shipped content; may be given more than once, the first wins",
        HelpName = "DIR",
        Arity = ArgumentArity.ZeroOrMore,
        CustomParser = OptionValues.Folders("--content-overlay", "a content folder"),
    };

    private readonly Option<int?> _practice = Valued("--practice", "N", "Practise level N of the main dungeon alone from the start (a win or a loss returns to the level select)",
        OptionValues.WholeNumber("--practice", "a level of the main dungeon", 1, 999));

    private readonly Option<int?> _endless = new("--endless")
    {
        Description = "Start in the endless dungeon: a new maze at every depth, each won by the built-in player before it is shown; SEED picks the dungeon (default: the day's)",
        HelpName = "SEED",
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = result => result.Tokens.Count == 0 ? null : OptionValues.WholeNumber("--endless", "a seed", int.MinValue, int.MaxValue)(result),
    };

    /// <summary>
    /// The null description makes Valued hide this option from the help; it still parses, and
    /// accepts only the three PanelOpener words.
    /// </summary>
    private readonly Option<string?> _openPanel = Valued("--open-panel", null, null,
        OptionValues.OneOf("--open-panel", PanelOpener.Victory, PanelOpener.GameOver, PanelOpener.Store));

    private readonly TextWriter _output;

    /// <summary>The game's command line; help and the verbs' reports go to <paramref name="output"/> (standard output when none is given).</summary>
    public LaunchCommand(Func<LaunchOptions, int> launch, TextWriter? output = null)
        : this((options, _) => launch(options), [], output)
    {
    }

    /// <summary>A command line with more options than the game's (a test host's); the launch reads them from the parse result.</summary>
    public LaunchCommand(Func<LaunchOptions, ParseResult, int> launch, IReadOnlyList<Option> extraOptions, TextWriter? output = null)
    {
        _output = output ?? Console.Out;
        Root = new RootCommand(About);
        Option[] options = [_dataDir, _seed, _fullscreen, _window, _headless, _frames, _screenshot, _after, _autoplay, _until, _record, _replay, _contentOverlay, _practice, _endless, _openPanel, .. extraOptions];
        foreach (Option option in options)
            Root.Options.Add(option);
        Root.SetAction(result => launch(Read(result), result));
        Root.Subcommands.Add(ValidateCommand.Create(_output));
    }

    private const string About = "Runemaze: collect the crystals, reach the altar, keep away from what hunts you.";

    public RootCommand Root { get; }

    /// <summary>Parses and runs; a parse error is one line on <paramref name="error"/> and exit code 2.</summary>
    public int Invoke(string[] args, TextWriter error)
    {
        ParseResult result = Root.Parse(args);
        if (FirstError(result) is { } message)
        {
            // The parser's own messages quote what was typed too; the line is bounded whatever it holds.
            error.WriteLine(OneLineText.Of($"runemaze: {message} (see --help)"));
            return ExitCodes.Usage;
        }
        // The help names the player's own keys, from the data folder the launch would use. The folder
        // is taken as typed: a --data-dir without its value must not stop the help.
        if (args.Any(static a => a is "--help" or "-h" or "-?"))
            Root.Description = About + "\n\n" + ControlsHelp.For(result.GetResult(_dataDir)?.Tokens is [var folder] ? folder.Value : null);
        // An error the game does not handle goes to the crash report, not to the parser's printer.
        return result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, Output = _output, Error = error });
    }

    /// <summary>Reads the options without running anything; null and a message when they do not parse.</summary>
    public (LaunchOptions? Options, string? Error) Parse(string[] args)
    {
        ParseResult result = Root.Parse(args);
        // Exactly one half of the pair is non-null. The launch delegate is not called here.
        return FirstError(result) is { } message ? (null, message) : (Read(result), null);
    }

    private LaunchOptions Read(ParseResult r) => new()
    {
        DataDir = r.GetValue(_dataDir),
        Seed = r.GetValue(_seed),
        Fullscreen = r.GetValue(_fullscreen),
        Window = r.GetValue(_window) ?? WindowSize.Default,
        WindowGiven = r.GetValue(_window) is not null,
        Headless = r.GetValue(_headless),
        Frames = r.GetValue(_frames) ?? (r.GetValue(_replay) is not null ? int.MaxValue : r.GetValue(_until) is null ? 600 : RunGoal.DefaultFrameCap),
        Screenshot = r.GetValue(_screenshot),
        After = r.GetValue(_after) ?? 30,
        Autoplay = r.GetValue(_autoplay),
        Until = r.GetValue(_until),
        Record = r.GetValue(_record),
        Replay = r.GetValue(_replay),
        ContentOverlays = r.GetValue(_contentOverlay) is { Length: > 0 } overlays ? overlays : [],
        Practice = r.GetValue(_practice),
        OpenPanel = r.GetValue(_openPanel),
        Endless = r.GetResult(_endless) is { Implicit: false },
        EndlessSeed = r.GetValue(_endless),
    };

    // Options that contradict each other are checked only once every value has read cleanly, so a
    // check never reads a value that failed.
    private string? FirstError(ParseResult r)
    {
        if (r.UnmatchedTokens.Count > 0)
            return Unexpected(r, r.UnmatchedTokens[0]);
        if (r.Errors.Count > 0)
            return r.Errors[0].Message;
        // --help and --version answer whatever else was typed, and a value that failed must not be read.
        if (r.CommandResult.Command != Root || r.Action is not null && r.Action != Root.Action)
            return null;
        bool headless = r.GetValue(_headless);
        bool screenshot = r.GetValue(_screenshot) is not null;
        if (r.GetResult(_frames) is not null && !headless)
            return "--frames goes with --headless; a window runs until it is closed";
        if (r.GetResult(_after) is not null && !screenshot)
            return "--after goes with --screenshot";
        if (headless && screenshot)
            return "--screenshot needs a window; it cannot be combined with --headless";
        if (r.GetResult(_practice) is { Implicit: false } && r.GetResult(_endless) is { Implicit: false })
            return "--practice plays a level of the main dungeon; it cannot be combined with --endless";
        if (r.GetValue(_replay) is not null)
        {
            // A recording holds its own seed, player and content; giving them again could only disagree.
            foreach (Option option in (Option[])[_seed, _autoplay, _record, _contentOverlay, _practice, _endless])
            {
                if (r.GetResult(option) is { Implicit: false })
                    return $"{option.Name} cannot be combined with --replay, which plays the run as it was recorded";
            }
        }
        return null;
    }

    // A word the parser could not place: most often a value given to a switch, or a misspelt option.
    private static string Unexpected(ParseResult r, string text)
    {
        int at = r.Tokens.ToList().FindIndex(t => t.Type == TokenType.Argument && t.Value == text);
        if (at > 0 && r.Tokens[at - 1] is { Type: TokenType.Option } before
            && r.CommandResult.Command.Options.FirstOrDefault(o => o.Name == before.Value) is Option<bool>)
            return $"{before.Value} is a switch and takes no value, not {ArgumentEcho.Of(text)}";
        return $"{ArgumentEcho.Of(text)} is not an option or command runemaze knows";
    }

    /// <summary>
    /// T should be nullable for single values, since an option that was not given reads as
    /// default(T) and Read relies on null to spot that.
    /// </summary>
    private static Option<T> Valued<T>(string name, string? helpName, string? description, Func<ArgumentResult, T> parser) => new(name)
    {
        Description = description,
        HelpName = helpName,
        Hidden = description is null,
        // One value; a missing one reaches the parser, which names what was expected.
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = parser,
    };

    /// <summary>
    /// With zero arity a following word is never taken as the switch's value; it stays unmatched
    /// and Unexpected explains it.
    /// </summary>
    private static Option<bool> Switch(string name, string? description) => new(name)
    {
        Description = description,
        Hidden = description is null,
        Arity = ArgumentArity.Zero,
    };

    private static WindowSize? ParseWindow(ArgumentResult result)
    {
        // The arity lets --window through without a value, so this must come before Tokens[0] is
        // read.
        if (result.Tokens.Count == 0)
        {
            result.AddError("--window expects WIDTHxHEIGHT in pixels, for example 1280x720, and no value was given");
            return null;
        }
        if (WindowSize.TryParse(result.Tokens[0].Value, out WindowSize size, out string error))
            return size;
        // The message comes from WindowSize.TryParse. The null returned after it is not mistaken
        // for a missing option, because the recorded error stops the launch first.
        result.AddError(error);
        return null;
    }
}
