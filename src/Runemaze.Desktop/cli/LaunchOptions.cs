namespace Runemaze.Desktop;

/// <summary>Everything the command line decides about one run of the game.</summary>
internal sealed record LaunchOptions
{
    public string? DataDir { get; init; }

    public int? Seed { get; init; }

    public bool Fullscreen { get; init; }

    public WindowSize Window { get; init; } = WindowSize.Default;

    /// <summary>True when --window named the size: it then wins over the stored one, for this launch.</summary>
    public bool WindowGiven { get; init; }

    public bool Headless { get; init; }

    /// <summary>Frames a headless run steps before it stops: its length, or with a goal the cap it must beat.</summary>
    public int Frames { get; init; } = 600;

    /// <summary>Where to save the picture of the window; null for a normal run.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Frames drawn before the screenshot is taken.</summary>
    public int After { get; init; } = 30;

    public bool Autoplay { get; init; }

    /// <summary>Where the run ends of itself; null: at --frames (headless) or when the window is closed.</summary>
    public RunGoal? Until { get; init; }

    /// <summary>Where to record this run; a window run without it records into the data folder's last-run.rec.</summary>
    public string? Record { get; init; }

    /// <summary>A recording to play back instead of reading the devices.</summary>
    public string? Replay { get; init; }

    /// <summary>Folders read before the shipped content/, in order: a level author's new levels and data.</summary>
    public IReadOnlyList<string> ContentOverlays { get; init; } = [];

    /// <summary>The main dungeon's level (from 1) to practise at once; null for the dungeon as it comes.</summary>
    public int? Practice { get; init; }

    /// <summary>Starts in the endless dungeon (--endless) instead of where the game would.</summary>
    public bool Endless { get; init; }

    /// <summary>The endless dungeon's seed; null with <see cref="Endless"/>: the day's, from the date the run began.</summary>
    public int? EndlessSeed { get; init; }

    /// <summary>Whether the game has the endless dungeon at all: not in the replay of a recording made before it (its menu presses meant other entries).</summary>
    public bool EndlessDungeon { get; init; } = true;

    /// <summary>The day the run began (UTC), by the run's clock: a replay's is the recorded run's.</summary>
    public DateOnly Today { get; init; }

    /// <summary>Opens an end panel or the store once the first level is up ("victory", "gameover" or "store"), to look at it.</summary>
    public string? OpenPanel { get; init; }
}
