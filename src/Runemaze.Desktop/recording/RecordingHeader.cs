namespace Runemaze.Desktop;

/// <summary>
/// What a run starts from besides its input: the game's version, the seed, the launch switches that
/// change play, the goal, when it began (the events' clock), the preferences file as it lay on disk,
/// and a digest of the content played on (null in recordings made before it was kept).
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
    string? ContentDigest);
