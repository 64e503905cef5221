namespace Runemaze.Desktop;

/// <summary>
/// What a run starts from besides its input: the game's version, the seed, the launch switches that
/// change play, the goal, when it began (the events' clock), the preferences, controls and records files
/// as they lay on disk (a recording of format 1 has no controls file: its run had the default keys; one
/// before format 4 no records file), a digest of the content played on (null in recordings made before
/// it was kept), the level practised from the start, if any, and for a run begun in the endless
/// dungeon, its seed.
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
    byte[]? Controls = null,
    string? ContentDigest = null,
    ushort Format = RecordingFormat.FormatNumber,
    int? Practice = null,
    byte[]? Records = null,
    int? EndlessSeed = null);
