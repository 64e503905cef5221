/*
 * Turns a run into one binary file: a header block, a record of varying length for each frame,
 * then an end tag, the frame count and a SHA-256 digest of the bytes before it. Create opens the
 * file and writes the header, WriteFrame adds one frame per call, and Dispose closes the file.
 * Their bytes go through Put, which keeps the digest and the byte count in step with what is
 * written. Two flags end the recording early and are never cleared: _stopped after a failed write,
 * which also leaves out the trailer, and _full at the size limit, which keeps it.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// Writes a run as it is played: the header at once, then each frame's input before the frame runs,
/// so the frame that fails is in the file too. Frames go through one reused buffer and reach the disk
/// about once a second; disposing writes the trailer. A write that fails stops the recording, never the game.
/// </summary>
internal sealed class RecordingWriter : IDisposable
{
    private const int FlushEveryFrames = 60;

    private readonly FileStream _file;
    private readonly IncrementalHash _hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    /// <summary>
    /// Sized for the largest frame: the fixed fields and gamepad state take 25 bytes of the 64,
    /// then come up to 255 one-byte keys and 13 bytes per pointer. A field added to WriteFrame has
    /// to fit here too.
    /// </summary>
    private readonly byte[] _frame = new byte[64 + 255 + RecordingFormat.MaxPointers * 13];
    private readonly Log _log;
    private readonly long _maxBytes;
    /// <summary>
    /// Bytes passed to Put so far, header included, so the size limit covers the whole file.
    /// </summary>
    private long _written;
    private int _frames;
    private bool _stopped;
    // At the size limit: no more frames, but the trailer still closes what was recorded.
    private bool _full;

    private RecordingWriter(FileStream file, Log log, long maxBytes)
    {
        _file = file;
        _log = log;
        _maxBytes = maxBytes;
    }

    public string Path => _file.Name;

    /// <summary>Creates (or replaces) the file and writes the header; throws IOException or UnauthorizedAccessException when it cannot.</summary>
    public static RecordingWriter Create(string path, RecordingHeader header, Log log, long maxBytes = RecordingFormat.MaxFileBytes)
    {
        // System.IO.Path is spelled out because the Path property hides it in this class. Taking
        // the full path first gives a bare file name a folder as well.
        string? folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        var writer = new RecordingWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16), log, maxBytes);
        writer.Put(HeaderBytes(header));
        // Called directly and not through FlushFile, so an error here reaches the caller instead
        // of quietly stopping the recording.
        writer._file.Flush();
        return writer;
    }

    public void WriteFrame(float delta, ScreenInfo screen, RecordingFormat.HostActions actions, DeviceState devices)
    {
        if (_stopped || _full)
            return;
        Span<byte> b = _frame;
        int at = 0;
        b[at++] = RecordingFormat.FrameTag;
        BinaryPrimitives.WriteSingleLittleEndian(b[at..], delta);
        // Sizes are stored in 16 bits and capped, not wrapped: a width of 70000 is written as
        // 65535.
        BinaryPrimitives.WriteUInt16LittleEndian(b[(at + 4)..], (ushort)Math.Min(screen.Width, ushort.MaxValue));
        BinaryPrimitives.WriteUInt16LittleEndian(b[(at + 6)..], (ushort)Math.Min(screen.Height, ushort.MaxValue));
        at += 8;
        b[at++] = (byte)actions;
        // The count has one byte, so with 300 keys held only the first 255 are recorded.
        int keys = Math.Min(devices.keysHeld.Count, byte.MaxValue);
        b[at++] = (byte)keys;
        for (int i = 0; i < keys; i++)
            b[at++] = (byte)devices.keysHeld[i];
        b[at++] = devices.gamepadConnected ? (byte)1 : (byte)0;
        // These 12 bytes are present only when the flag before them is 1; a reader needs that flag
        // to find the pointer count.
        if (devices.gamepadConnected)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(b[at..], (uint)devices.gamepadButtons);
            BinaryPrimitives.WriteSingleLittleEndian(b[(at + 4)..], devices.leftStick.X);
            BinaryPrimitives.WriteSingleLittleEndian(b[(at + 8)..], devices.leftStick.Y);
            at += 12;
        }
        int pointers = Math.Min(devices.pointers.Count, RecordingFormat.MaxPointers);
        b[at++] = (byte)pointers;
        for (int i = 0; i < pointers; i++)
        {
            PointerSample p = devices.pointers[i];
            BinaryPrimitives.WriteInt32LittleEndian(b[at..], p.Id);
            BinaryPrimitives.WriteSingleLittleEndian(b[(at + 4)..], p.Position.X);
            BinaryPrimitives.WriteSingleLittleEndian(b[(at + 8)..], p.Position.Y);
            b[at + 12] = p.Pressed ? (byte)1 : (byte)0;
            at += 13;
        }
        // Room for the trailer is kept back before a frame is accepted, so Dispose can still
        // finish a full file. The check comes before Put, so a frame is written whole or not at
        // all, and one that lands exactly on the limit still goes in.
        if (_written + at + RecordingFormat.TrailerBytes > _maxBytes)
        {
            _full = true;
            _log.Write($"recording: {Path} reached {_maxBytes} bytes, the most a recording may hold; the rest of this run is not recorded");
            return;
        }
        Put(b[..at]);
        _frames++;
        if (_frames % FlushEveryFrames == 0)
            FlushFile();
    }

    public void Dispose()
    {
        if (!_stopped)
        {
            // The end tag stands where the next frame's tag would, which tells a reader that the
            // frames are over. The count lets it check how many there were.
            Span<byte> end = stackalloc byte[1 + 4];
            end[0] = RecordingFormat.EndTag;
            BinaryPrimitives.WriteInt32LittleEndian(end[1..], _frames);
            Put(end);
            // The digest is taken after the tag and count went through Put, so it covers them too.
            // Put may just have failed, hence the second look at _stopped.
            if (!_stopped)
                Put(_hash.GetHashAndReset());
        }
        try
        {
            // Closing writes out what is still buffered, so a full disk may show only now; it is
            // logged like other write errors.
            _file.Dispose();
        }
        catch (IOException error)
        {
            Stop(error);
        }
        _hash.Dispose();
    }

    private void Put(ReadOnlySpan<byte> bytes)
    {
        _hash.AppendData(bytes);
        _written += bytes.Length;
        if (_stopped)
            return;
        try
        {
            _file.Write(bytes);
        }
        catch (IOException error)
        {
            Stop(error);
        }
    }

    private void FlushFile()
    {
        try
        {
            _file.Flush();
        }
        catch (IOException error)
        {
            Stop(error);
        }
    }

    private void Stop(IOException error)
    {
        if (_stopped)
            return;
        // Set before logging and tested above, so only the first failure is reported.
        _stopped = true;
        _log.Write($"recording: stopped, {Path} could not be written ({error.Message}); the file is incomplete");
    }

    private static byte[] HeaderBytes(RecordingHeader header)
    {
        using var bytes = new MemoryStream();
        using (var w = new BinaryWriter(bytes, Encoding.UTF8, leaveOpen: true))
        {
            // The order and width of these writes are the file format; a reader has to take the
            // fields in the same sequence.
            w.Write(RecordingFormat.Magic);
            w.Write(RecordingFormat.FormatNumber);
            Text(w, header.Version);
            w.Write(header.Seed);
            // One bit per flag: autoplay with an endless seed gives 1 + 8 = 9. Bit 8 also
            // announces the seed written at the very end.
            w.Write((byte)((header.Autoplay ? 1 : 0) | (header.Fullscreen ? 2 : 0) | (header.WindowGiven ? 4 : 0) | (header.EndlessSeed is null ? 0 : 8)));
            Text(w, header.Until ?? "");
            w.Write(header.StartUnixMilliseconds);
            // A length of -1 means no data was given, which keeps null apart from an empty array
            // with length 0. Controls and Records follow the same rule.
            w.Write(header.Prefs is null ? -1 : header.Prefs.Length);
            if (header.Prefs is not null)
                w.Write(header.Prefs);
            w.Write((byte)header.ContentOverlays.Count);
            foreach (string overlay in header.ContentOverlays)
                Text(w, overlay);
            w.Write(header.Controls is null ? -1 : header.Controls.Length);
            if (header.Controls is not null)
                w.Write(header.Controls);
            Text(w, header.ContentDigest ?? "");
            w.Write(header.Practice ?? 0);
            w.Write(header.Records is null ? -1 : header.Records.Length);
            if (header.Records is not null)
                w.Write(header.Records);
            // Last, so a recording of a run outside the endless dungeon reads as it would without it.
            if (header.EndlessSeed is { } endless)
                w.Write(endless);
        }
        return bytes.ToArray();
    }

    private static void Text(BinaryWriter w, string text)
    {
        // The prefix counts UTF-8 bytes, not characters: "é" is written with length 2.
        byte[] utf8 = Encoding.UTF8.GetBytes(text);
        w.Write((ushort)utf8.Length);
        w.Write(utf8);
    }
}
