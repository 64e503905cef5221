namespace Runemaze.Desktop;

/// <summary>
/// The layout of a recording (little-endian): the magic line, the format number, the header, then one
/// record per frame (its delta, the screen size, what the host did and every device's state), and a
/// trailer with the number of frames and a SHA-256 of every byte before it. A file without its
/// trailer was cut short; one whose sum differs was damaged.
/// </summary>
internal static class RecordingFormat
{
    public static ReadOnlySpan<byte> Magic => "RUNEMAZE RECORDING\n"u8;

    /// <summary>
    /// The format written now. Format 1 came before screens took presses: the keys and pad still
    /// steered the player under an open screen, and its replays play that way. Format 2 added the
    /// controls file, format 3 the content digest, format 4 the level practised from the start and the
    /// records file. Formats 1 to 4 came before the pause menu's endless entry: their presses in the
    /// menu meant the entries below it as they stood then, so their replays have a menu without it.
    /// </summary>
    public const ushort FormatNumber = 5;

    public const ushort OldestFormat = 1;

    public const ushort ScreensHoldMovementFrom = 2;

    /// <summary>From format 2 the header carries controls.json after the overlay folders.</summary>
    public const ushort ControlsFrom = 2;

    /// <summary>From format 3 the header ends with a digest of the content the run played on; older recordings lack it and still play.</summary>
    public const ushort DigestFrom = 3;

    /// <summary>From format 4 it ends, after the digest, with the level practised from the start and records.json.</summary>
    public const ushort PracticeAndRecordsFrom = 4;

    /// <summary>From format 5 the pause menu has the endless entry; the endless dungeon's seed, when a run began there, ends the header in any format.</summary>
    public const ushort EndlessDungeonFrom = 5;

    public const byte FrameTag = 0xF1;
    public const byte EndTag = 0xFE;
    public const int HashBytes = 32;

    // Limits a reader holds a file to, so a hostile one costs bounded time and memory.
    // About eleven hours of play at 60 frames a second; a pass over the largest takes well under a
    // second, so even a hostile file is refused or accepted at once.
    public const long MaxFileBytes = 32L << 20;
    public const int TrailerBytes = 1 + 4 + HashBytes;
    public const int MaxTextBytes = 4096;
    public const int MaxPrefsBytes = 1024 * 1024;
    public const int MaxRecordsBytes = 8 * 1024 * 1024;
    public const int MaxOverlays = 16;
    public const int MaxDigestBytes = 64;
    public const int MaxPointers = 32;
    public const float MaxDelta = 10f;

    /// <summary>What the host itself did this frame, outside the world: a fullscreen switch by F11 or Alt+Enter, the window losing or regaining the focus.</summary>
    [Flags]
    public enum HostActions : byte
    {
        None = 0,
        FullscreenSet = 1,
        FullscreenOn = 2,
        FocusSet = 4,
        FocusOn = 8,
    }

    public const byte AllHostActions = (byte)(HostActions.FullscreenSet | HostActions.FullscreenOn | HostActions.FocusSet | HostActions.FocusOn);
}
