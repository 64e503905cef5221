using System.CommandLine;
using System.CommandLine.Parsing;

namespace Runemaze.Desktop;

/// <summary>
/// The game's command line: the options of a normal launch on the root command, and the verbs
/// (added in <see cref="AddVerbs"/>) beside it. Parsing ends in a <see cref="LaunchOptions"/>.
/// </summary>
internal sealed class LaunchCommand
{
    private readonly Option<string?> _dataDir = new("--data-dir")
    {
        Description = "Folder for preferences, analytics and the log (default $XDG_DATA_HOME/runemaze or ~/.local/share/runemaze)",
        HelpName = "DIR",
    };

    private readonly Option<int?> _seed = new("--seed") { Description = "Seed of the random generator, to repeat a run", HelpName = "N" };

    private readonly Option<bool> _fullscreen = new("--fullscreen") { Description = "Start in fullscreen (F11 or Alt+Enter switch)" };

    private readonly Option<WindowSize?> _window = new("--window")
    {
        Description = "Window size in pixels (default 1280x720)",
        HelpName = "WxH",
        CustomParser = ParseWindow,
    };

    private readonly Option<bool> _headless = new("--headless") { Description = "Run without a window at a fixed 60 Hz step and print the frame cost" };

    private readonly Option<int?> _frames = new("--frames") { Description = "Frames a --headless run steps (default 600)", HelpName = "N" };

    private readonly Option<string?> _screenshot = new("--screenshot") { Description = "Save the window as a PNG after --after frames, then exit", HelpName = "FILE" };

    private readonly Option<int?> _after = new("--after") { Description = "Frames drawn before --screenshot (default 30)", HelpName = "N" };

    private readonly Option<bool> _autoplay = new("--autoplay") { Description = "Let the built-in player play" };

    private readonly Option<bool> _testScene = new("--test-scene") { Hidden = true };

    private readonly Option<string?> _testSound = new("--test-sound") { Hidden = true };

    private readonly Option<bool> _mute = new("--mute") { Hidden = true };

    private readonly Option<string?> _contentOverlay = new("--content-overlay") { Hidden = true };

    private readonly Option<string?> _openPanel = new("--open-panel") { Hidden = true };

    public LaunchCommand(Func<LaunchOptions, int> launch)
    {
        Root = new RootCommand("Runemaze: collect the crystals, reach the altar, keep away from what hunts you.");
        Option[] options = [_dataDir, _seed, _fullscreen, _window, _headless, _frames, _screenshot, _after, _autoplay, _testScene, _testSound, _mute, _contentOverlay, _openPanel];
        foreach (Option option in options)
            Root.Options.Add(option);
        Root.Validators.Add(Validate);
        Root.SetAction(result => launch(Read(result)));
        AddVerbs(Root);
    }

    public RootCommand Root { get; }

    /// <summary>Parses and runs; a parse error is one line on <paramref name="error"/> and exit code 2.</summary>
    public int Invoke(string[] args, TextWriter error)
    {
        ParseResult result = Root.Parse(args);
        if (result.Errors.Count > 0)
        {
            error.WriteLine($"runemaze: {result.Errors[0].Message} (see --help)");
            return ExitCodes.Usage;
        }
        return result.Invoke();
    }

    /// <summary>Reads the options without running anything; null and a message when they do not parse.</summary>
    public (LaunchOptions? Options, string? Error) Parse(string[] args)
    {
        ParseResult result = Root.Parse(args);
        return result.Errors.Count > 0 ? (null, result.Errors[0].Message) : (Read(result), null);
    }

    private static void AddVerbs(RootCommand root) => root.Subcommands.Add(ValidateCommand.Create(Console.Out));

    private LaunchOptions Read(ParseResult r) => new()
    {
        DataDir = r.GetValue(_dataDir),
        Seed = r.GetValue(_seed),
        Fullscreen = r.GetValue(_fullscreen),
        Window = r.GetValue(_window) ?? WindowSize.Default,
        Headless = r.GetValue(_headless),
        Frames = r.GetValue(_frames) ?? 600,
        Screenshot = r.GetValue(_screenshot),
        After = r.GetValue(_after) ?? 30,
        Autoplay = r.GetValue(_autoplay),
        TestScene = r.GetValue(_testScene),
        TestSound = r.GetValue(_testSound),
        TestMute = r.GetValue(_mute),
        ContentOverlay = r.GetValue(_contentOverlay),
        OpenPanel = r.GetValue(_openPanel),
    };

    private void Validate(CommandResult r)
    {
        bool headless = r.GetValue(_headless);
        if (r.GetValue(_frames) is { } frames && frames < 1)
            r.AddError("--frames must be at least 1");
        if (r.GetValue(_after) is { } after && after < 1)
            r.AddError("--after must be at least 1");
        if (r.GetResult(_frames) is not null && !headless)
            r.AddError("--frames goes with --headless; a window runs until it is closed");
        if (r.GetResult(_after) is not null && r.GetValue(_screenshot) is null)
            r.AddError("--after goes with --screenshot");
        if (headless && r.GetValue(_screenshot) is not null)
            r.AddError("--screenshot needs a window; it cannot be combined with --headless");
        if (r.GetValue(_testSound) is not null && !r.GetValue(_testScene))
            r.AddError("--test-sound goes with --test-scene");
        if (r.GetValue(_mute) && r.GetValue(_testSound) is null)
            r.AddError("--mute goes with --test-sound");
        if (r.GetValue(_openPanel) is { } panel && panel is not (PanelOpener.Victory or PanelOpener.GameOver))
            r.AddError($"--open-panel takes {PanelOpener.Victory} or {PanelOpener.GameOver}");
    }

    private static WindowSize? ParseWindow(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (WindowSize.TryParse(text, out WindowSize size, out string error))
            return size;
        result.AddError(error);
        return null;
    }
}
