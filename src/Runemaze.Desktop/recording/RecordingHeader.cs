namespace Runemaze.Desktop;

/// <summary>
/// What a run starts from besides its input: the game's version, the seed, the launch switches that
/// change play, the goal, when it began (the events' clock), the preferences and records files as they lay
/// on disk (the level select lists what the records hold), and the level practised from the start, if any.
/// </summary>
internal sealed record RecordingHeader(
    string Version,
    int Seed,
    bool Autoplay,
    bool Fullscreen,
    bool WindowGiven,
    string? Until,
    long StartUnixMilliseconds,
    byte[]? Prefs,
    IReadOnlyList<string> ContentOverlays,
    ushort Format = RecordingFormat.FormatNumber,
    int? Practice = null,
    byte[]? Records = null);
