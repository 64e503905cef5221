/*
 * Decodes a recorded run from a byte array, first to check it and then to play it. Open hands the
 * bytes to Check, which reads the header, decodes all frames into a throwaway DeviceState and
 * compares the trailer. When that passes, a second RecordingInput over the same array is moved to
 * the first frame, and Next decodes one frame per call from there. Check and Next share ReadFrame,
 * so both follow the same rules. The input's position and the count of played frames only move
 * forward, so playing again takes another Open.
 */
using System.Globalization;
using System.Security.Cryptography;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// Plays a recording back frame by frame. <see cref="Open"/> reads the whole file into memory once and
/// checks it first, refusing in one line a file that is not a recording, comes from another release
/// of the game, was cut short or was damaged; only then does play begin, from the same bytes, one
/// frame at a time. Every count and length in the file is held to a limit before it is used, so no
/// file costs more than a pass over it and one sum.
/// </summary>
internal sealed class RecordingReader : IDisposable
{
    /// <summary>
    /// Used as the exclusive upper bound for a key byte, which fits only while the values of Key
    /// run from 0 without gaps.
    /// </summary>
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    /// <summary>
    /// The bits of all buttons or-ed together, so its complement picks out the bits that belong to
    /// no button.
    /// </summary>
    private static readonly uint KnownButtons = (uint)Enum.GetValues<GamepadButton>().Aggregate(GamepadButton.None, (all, b) => all | b);

    private readonly RecordingInput _input;
    /// <summary>
    /// Compared with FrameCount before a read, so Next stops ahead of the trailer and does not take
    /// the end tag for a frame.
    /// </summary>
    private int _played;

    private RecordingReader(RecordingHeader header, int frames, RecordedFrame first, RecordingInput input)
    {
        Header = header;
        FrameCount = frames;
        First = first;
        _input = input;
    }

    public RecordingHeader Header { get; }

    /// <summary>
    /// Counted by Check and equal to the number in the trailer; at least 1, since a recording
    /// without frames is refused.
    /// </summary>
    public int FrameCount { get; }

    /// <summary>The first frame, whose screen size the scene is built at.</summary>
    public RecordedFrame First { get; }

    /// <summary>The recording ready to play, or null and the reason it is refused.</summary>
    public static RecordingReader? Open(string path, string version, out string? problem)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
                return Refuse($"there is no file {path}", out problem);
            // Tested on the file's length before reading, so an oversized file is not loaded; the
            // array is measured again below because the file may have grown in between.
            if (file.Length > RecordingFormat.MaxFileBytes)
                return Refuse($"{path} is {file.Length} bytes, more than a recording may be ({RecordingFormat.MaxFileBytes})", out problem);
            byte[] bytes = File.ReadAllBytes(path);
            if (bytes.Length > RecordingFormat.MaxFileBytes)
                return Refuse($"{path} is {bytes.Length} bytes, more than a recording may be ({RecordingFormat.MaxFileBytes})", out problem);
            (RecordingHeader? header, int frames, RecordedFrame first, long framesAt, problem) = Check(bytes, path, version);
            if (header is null)
                return null;
            // Check has read its own input to the end, so play needs a fresh one, skipped past the
            // header to the first frame's tag.
            var input = new RecordingInput(bytes);
            input.Skip(framesAt);
            return new RecordingReader(header, frames, first, input);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Refuse($"{path} cannot be read ({error.Message})", out problem);
        }
    }

    /// <summary>Fills <paramref name="devices"/> with the next frame's input; false once every frame has been played.</summary>
    public bool Next(DeviceState devices, out RecordedFrame frame)
    {
        frame = default;
        // At the end the devices are left untouched and still hold the last frame's input, so
        // callers must go by the returned value.
        if (_played >= FrameCount)
            return false;
        try
        {
            if (_input.Byte() != RecordingFormat.FrameTag || ReadFrame(_input, devices, out frame) is not null)
                return false;
        }
        catch (EndOfStreamException)
        {
            return false;
        }
        _played++;
        return true;
    }

    public void Dispose()
    {
        // The bytes are the garbage collector's; nothing is held open while a recording plays.
    }

    private static RecordingReader? Refuse(string why, out string? problem)
    {
        problem = why;
        return null;
    }

    /// <summary>
    /// A null header means refusal, with the reason in the last item; otherwise the long is the
    /// offset of the first frame's tag. The frame count is declared outside the try so that the
    /// catch can report it: a file ending inside its third frame is cut short after 2 frames.
    /// </summary>
    private static (RecordingHeader?, int, RecordedFrame, long, string?) Check(byte[] bytes, string path, string version)
    {
        var input = new RecordingInput(bytes);
        int frames = 0;
        RecordedFrame first = default;
        try
        {
            (RecordingHeader? header, string? problem) = ReadHeader(input, path, version);
            if (header is null)
                return (null, 0, first, 0, problem);
            long framesAt = input.Position;
            var scratch = new DeviceState();
            // Ends on any input, because each turn either consumes at least the tag byte or throws
            // at the end of the bytes.
            while (true)
            {
                byte tag = input.Byte();
                if (tag == RecordingFormat.EndTag)
                    break;
                if (tag != RecordingFormat.FrameTag)
                    return (null, 0, first, 0, Damaged(path, frames, $"a record of unknown kind {tag}"));
                if (ReadFrame(input, scratch, out RecordedFrame frame) is { } bad)
                    return (null, 0, first, 0, Damaged(path, frames, bad));
                if (frames == 0)
                    first = frame;
                frames++;
            }
            // The order matters: the sum covers all that was read before it, so the count must be
            // read first and the stored sum only after hashing. The hash thus includes the end tag
            // and the count, but not itself.
            int counted = input.Int32();
            // One pass of the sum over every byte before it, rather than one call per value read.
            Span<byte> expected = stackalloc byte[RecordingFormat.HashBytes];
            SHA256.HashData(input.Before, expected);
            Span<byte> sum = stackalloc byte[RecordingFormat.HashBytes];
            input.Read(sum);
            if (counted != frames || !sum.SequenceEqual(expected))
                return (null, 0, first, 0, $"{path} is damaged: its check sum does not match what it holds");
            if (input.Position != input.Length)
                return (null, 0, first, 0, $"{path} is damaged: bytes follow its end");
            if (frames == 0)
                return (null, 0, first, 0, $"{path} holds no frame to play");
            return (header, frames, first, framesAt, null);
        }
        catch (EndOfStreamException)
        {
            return (null, 0, first, 0, string.Create(CultureInfo.InvariantCulture,
                $"{path} is cut short after {frames} frames (the run that made it did not end cleanly)"));
        }
    }

    /// <summary>
    /// Takes the number of whole frames before the bad one, hence the added 1: a fault in the very
    /// first frame arrives as 0 and is reported as frame 1.
    /// </summary>
    private static string Damaged(string path, int frame, string what) =>
        string.Create(CultureInfo.InvariantCulture, $"{path} is damaged at frame {frame + 1}: {what}");

    /// <summary>
    /// The fields carry no tags, so they must be read in exactly this order, and the format decides
    /// which of the later ones are present. Running out of bytes after the magic line is left to
    /// Check, which reports the file as cut short.
    /// </summary>
    private static (RecordingHeader?, string?) ReadHeader(RecordingInput input, string path, string version)
    {
        Span<byte> magic = stackalloc byte[RecordingFormat.Magic.Length];
        try
        {
            input.Read(magic);
        }
        catch (EndOfStreamException)
        {
            // A file shorter than the magic line then fails the comparison and is called no
            // recording, rather than one cut short.
            magic.Clear();
        }
        if (!magic.SequenceEqual(RecordingFormat.Magic))
            return (null, $"{path} is not a Runemaze recording");
        ushort format = input.UInt16();
        if (format < RecordingFormat.OldestFormat || format > RecordingFormat.FormatNumber)
            return (null, $"{path} is a recording of another format ({format}); this game reads formats {RecordingFormat.OldestFormat} to {RecordingFormat.FormatNumber}");
        string? recordedBy = input.Text(RecordingFormat.MaxTextBytes);
        if (recordedBy is null)
            return (null, $"{path} is damaged: its version is not readable");
        if (!SameRelease(recordedBy, version))
            return (null, $"{path} was recorded by Runemaze {OneLineText.Of(recordedBy, 80)}; this is {version}, which would not play it the same");
        int seed = input.Int32();
        byte switches = input.Byte();
        string? until = input.Text(RecordingFormat.MaxTextBytes);
        long start = input.Int64();
        int prefsLength = input.Int32();
        // A length of -1 stands for no file and 0 for an empty one. The switches are bits, so the
        // limit is 7 for three of them and 15 once format 5 adds the fourth. An overlong goal
        // leaves its bytes unread, which makes the two values after it meaningless, but they are
        // dropped here.
        if (until is null || switches > (format >= RecordingFormat.EndlessDungeonFrom ? 15 : 7) || prefsLength < -1 || prefsLength > RecordingFormat.MaxPrefsBytes)
            return (null, $"{path} is damaged: its header is not readable");
        byte[]? prefs = null;
        if (prefsLength >= 0)
        {
            // Allocated only once the length is known to be in range; null and an empty array stay
            // distinct, as ResetFolder deletes the file for one and writes it for the other.
            prefs = new byte[prefsLength];
            input.Read(prefs);
        }
        int overlayCount = input.Byte();
        if (overlayCount > RecordingFormat.MaxOverlays)
            return (null, $"{path} is damaged: its header is not readable");
        var overlays = new List<string>(overlayCount);
        for (int i = 0; i < overlayCount; i++)
        {
            if (input.Text(RecordingFormat.MaxTextBytes) is not { Length: > 0 } overlay)
                return (null, $"{path} is damaged: its header is not readable");
            overlays.Add(overlay);
        }
        byte[]? controls = null;
        if (format >= RecordingFormat.ControlsFrom)
        {
            int controlsLength = input.Int32();
            if (controlsLength < -1 || controlsLength > RecordingFormat.MaxPrefsBytes)
                return (null, $"{path} is damaged: its header is not readable");
            if (controlsLength >= 0)
            {
                controls = new byte[controlsLength];
                input.Read(controls);
            }
        }
        string? digest = null;
        if (format >= RecordingFormat.DigestFrom && (digest = input.Text(RecordingFormat.MaxDigestBytes)) is null)
            return (null, $"{path} is damaged: its header is not readable");
        // 0 stands for no practised level and becomes null in the header, which also covers
        // formats that lack the field.
        int practice = 0;
        byte[]? records = null;
        if (format >= RecordingFormat.PracticeAndRecordsFrom)
        {
            practice = input.Int32();
            int recordsLength = input.Int32();
            if (practice < 0 || recordsLength < -1 || recordsLength > RecordingFormat.MaxRecordsBytes)
                return (null, $"{path} is damaged: its header is not readable");
            if (recordsLength >= 0)
            {
                records = new byte[recordsLength];
                input.Read(records);
            }
        }
        // Bit 8 says whether a seed follows; the limit on the switches has already refused it
        // before format 5. After this the input stands at the first frame's tag.
        int? endless = (switches & 8) != 0 ? input.Int32() : null;
        // Switches of 5, for example, give autoplay (1) and a given window (4) without fullscreen
        // (2). An empty goal or digest becomes null, and ReplayOptions then skips the content
        // comparison.
        return (new RecordingHeader(recordedBy, seed, (switches & 1) != 0, (switches & 2) != 0, (switches & 4) != 0, until.Length == 0 ? null : until, start, prefs, overlays,
            controls, digest is { Length: > 0 } ? digest : null, format, practice == 0 ? null : practice, records, endless), null);
    }

    // Builds of one release (the version before any "+build") play a recording alike: what changes
    // how a run plays is a new release or a new format.
    private static bool SameRelease(string recordedBy, string version) =>
        string.Equals(Release(recordedBy), Release(version), StringComparison.Ordinal);

    /// <summary>
    /// "1.2.0+abc" gives "1.2.0"; a version without a plus is kept whole.
    /// </summary>
    private static string Release(string version) => version.Split('+')[0];

    // Null when the frame reads cleanly into the devices; else what is wrong with it.
    private static string? ReadFrame(RecordingInput input, DeviceState devices, out RecordedFrame frame)
    {
        frame = default;
        float delta = input.Single();
        int width = input.UInt16();
        int height = input.UInt16();
        byte actions = input.Byte();
        // Written as a negated range so that NaN, which fails both comparisons, is refused too.
        if (!(delta >= 0f && delta <= RecordingFormat.MaxDelta))
            return "its frame time is out of range";
        // The four action flags fill the bits up to 15, so a larger value is the same as an
        // unknown flag.
        if (width == 0 || height == 0 || actions > RecordingFormat.AllHostActions)
            return "its screen size or window switch is out of range";
        devices.keysHeld.Clear();
        int keys = input.Byte();
        for (int i = 0; i < keys; i++)
        {
            byte key = input.Byte();
            if (key == 0 || key >= KeyCount)
                return "it names a key the game does not know";
            devices.keysHeld.Add((Key)key);
        }
        byte pad = input.Byte();
        if (pad > 1)
            return "its gamepad state is out of range";
        devices.gamepadConnected = pad == 1;
        // Reset before the pad is looked at, so a frame without one does not keep the buttons or
        // stick of the frame before.
        devices.gamepadButtons = GamepadButton.None;
        devices.leftStick = Vec2.Zero;
        // The 12 bytes of buttons and stick are present only for a connected pad; reading them
        // otherwise would shift all that follows.
        if (devices.gamepadConnected)
        {
            uint buttons = input.UInt32();
            var stick = new Vec2(input.Single(), input.Single());
            if ((buttons & ~KnownButtons) != 0 || !(MathF.Abs(stick.X) <= 1f) || !(MathF.Abs(stick.Y) <= 1f))
                return "its gamepad state is out of range";
            devices.gamepadButtons = (GamepadButton)buttons;
            devices.leftStick = stick;
        }
        devices.pointers.Clear();
        int pointers = input.Byte();
        if (pointers > RecordingFormat.MaxPointers)
            return "it holds more pointers than a screen takes";
        for (int i = 0; i < pointers; i++)
        {
            int id = input.Int32();
            var at = new Vec2(input.Single(), input.Single());
            byte pressed = input.Byte();
            // Positions need only be finite: one outside the screen is accepted.
            if (id < 0 || pressed > 1 || !float.IsFinite(at.X) || !float.IsFinite(at.Y))
                return "a pointer in it is out of range";
            devices.pointers.Add(new PointerSample(id, at, pressed == 1));
        }
        // Set last, so a refused frame leaves the default here, though the devices may already be
        // partly filled.
        frame = new RecordedFrame(delta, width, height, (RecordingFormat.HostActions)actions);
        return null;
    }
}
