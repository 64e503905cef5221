/*
 * Writes small recordings, damages, cuts or rewrites their bytes, and checks whether
 * RecordingReader.Open plays or refuses them. Most tests chain two helpers: Recording runs a
 * RecordingWriter and returns the finished file's bytes, and Problem puts bytes into a fresh file,
 * opens it and returns the reason for refusal, or null when it is accepted. Tests that look at the
 * header or the frames open the reader themselves. Random damage uses fixed seeds, so a failing
 * case comes back on the next run. The last test goes through the real executable, to check what a
 * user sees.
 */
using Runemaze.Platform;
using Runemaze.TestSupport;

namespace Runemaze.Desktop.Tests;

// A recording the game cannot play the same is refused before play starts, in one line that says
// why: cut short anywhere, a byte changed, another version of the game, or no recording at all.
public sealed class DamagedRecordingTests
{
    /// <summary>
    /// The part after the plus sign names the build. The tests near the end show that another build
    /// of 1.2.3 is accepted and 1.2.4 is not.
    /// </summary>
    private const string Version = "1.2.3+test";

    // A small recording written as a run writes one: keys, the pad and pointers on some frames.
    private static byte[] Recording(int frames = 120, string version = Version, int? endless = null)
    {
        using var folder = new TempFolder();
        string path = folder.File("run.rec");
        // Several tests repeat these values: seed 9, "won:1", the coin prefs, the overlay folder
        // and the digest. The digest's length of 16 characters also counts in the header sizes of
        // the older formats below.
        var header = new RecordingHeader(version, 9, Autoplay: true, Fullscreen: false, WindowGiven: true, "won:1", 1_700_000_000_000, "{\"coin\":3}"u8.ToArray(), ["/tmp/levels"], ContentDigest: "0123456789abcdef", EndlessSeed: endless);
        var screen = new ScreenInfo();
        var devices = new DeviceState();
        // The writer must be disposed before the file is read back below, because a recording that
        // was not finished counts as cut short.
        using (RecordingWriter writer = RecordingWriter.Create(path, header, new Log(new MemoryLogSink())))
        {
            for (int i = 0; i < frames; i++)
            {
                // One DeviceState serves all frames, so keys and pointers are cleared first or
                // they would pile up from frame to frame. The periods 3, 5 and 7 share no factor,
                // which mixes the inputs: frame 0 has key, pad and pointer, frame 1 has none of
                // them, frame 15 has key and pad.
                devices.keysHeld.Clear();
                if (i % 3 == 0)
                    devices.keysHeld.Add(Key.Left);
                devices.gamepadConnected = i % 5 == 0;
                devices.gamepadButtons = GamepadButton.A;
                devices.pointers.Clear();
                if (i % 7 == 0)
                    devices.pointers.Add(new PointerSample(0, new Vec2(i, 2 * i), i % 2 == 0));
                writer.WriteFrame(1f / 60f, screen, RecordingFormat.HostActions.None, devices);
            }
        }
        return File.ReadAllBytes(path);
    }

    private static string? Problem(byte[] bytes, string version = Version)
    {
        using var folder = new TempFolder();
        string path = folder.File("run.rec");
        File.WriteAllBytes(path, bytes);
        using RecordingReader? reader = RecordingReader.Open(path, version, out string? problem);
        // Open must give either a reader or a reason, never both and never neither.
        Assert.True(reader is null == problem is not null);
        // The game shows the reason as a single line of error output, so a line break in it would
        // break that promise.
        if (problem is not null)
            Assert.DoesNotContain('\n', problem);
        return problem;
    }

    [Fact]
    public void A_whole_recording_plays_back_every_frame_as_it_was_written()
    {
        using var folder = new TempFolder();
        string path = folder.File("run.rec");
        File.WriteAllBytes(path, Recording());
        using RecordingReader reader = RecordingReader.Open(path, Version, out string? problem)!;
        Assert.Null(problem);
        // FrameCount is known before the first call to Next; the loop below counts the frames
        // again by reading them.
        Assert.Equal((9, true, true, "won:1", 120), (reader.Header.Seed, reader.Header.Autoplay, reader.Header.WindowGiven, reader.Header.Until, reader.FrameCount));
        Assert.Equal("{\"coin\":3}"u8.ToArray(), reader.Header.Prefs);
        var devices = new DeviceState();
        int frames = 0;
        while (reader.Next(devices, out RecordedFrame frame))
        {
            // Compared without a tolerance, since the replay can only run the same if the frame
            // time comes back as exactly the same float.
            Assert.Equal(1f / 60f, frame.Delta);
            // The periods must match those in Recording, with frames standing for its loop index
            // i.
            Assert.Equal(frames % 3 == 0, devices.keysHeld.Contains(Key.Left));
            Assert.Equal(frames % 5 == 0, devices.gamepadConnected);
            Assert.Equal(frames % 7 == 0 ? 1 : 0, devices.pointers.Count);
            frames++;
        }
        Assert.Equal(120, frames);
    }

    // The seed of an endless run comes last in the header, so a run outside it writes what it always did.
    [Theory]
    [InlineData(null)]
    [InlineData(7)]
    [InlineData(-20270104)]
    public void The_endless_dungeons_seed_is_read_back_as_written(int? endless)
    {
        using var folder = new TempFolder();
        string path = folder.File("run.rec");
        File.WriteAllBytes(path, Recording(endless: endless));
        using RecordingReader reader = RecordingReader.Open(path, Version, out string? problem)!;
        Assert.Null(problem);
        // The cases cover no endless seed, a positive and a negative one; the ordinary seed 9 must
        // stay apart from it in each.
        Assert.Equal((endless, 9, 120), (reader.Header.EndlessSeed, reader.Header.Seed, reader.FrameCount));
        Assert.Equal(["/tmp/levels"], reader.Header.ContentOverlays);
    }

    [Fact]
    public void Writing_and_playing_frames_allocates_nothing_once_under_way()
    {
        using var folder = new TempFolder();
        string path = folder.File("run.rec");
        var header = new RecordingHeader(Version, 1, false, false, false, null, 0, null, [], null);
        var screen = new ScreenInfo();
        var devices = new DeviceState();
        devices.keysHeld.Add(Key.Up);
        devices.pointers.Add(new PointerSample(0, new Vec2(3f, 4f), true));
        long allocated;
        using (RecordingWriter writer = RecordingWriter.Create(path, header, new Log(new MemoryLogSink())))
        {
            // The first frame is written before counting starts, so one-time costs such as
            // first-use setup are left out.
            writer.WriteFrame(0.016f, screen, RecordingFormat.HostActions.None, devices);
            long before = ThreadBytes.Start();
            for (int i = 0; i < 600; i++)
                writer.WriteFrame(0.016f, screen, RecordingFormat.HostActions.None, devices);
            // Taken inside the using block, so what closing the file allocates does not count. The
            // counter covers this thread alone, which keeps tests running in parallel out of the
            // figure.
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, allocated);

        using RecordingReader reader = RecordingReader.Open(path, Version, out _)!;
        // As with writing, the first frame is read before counting starts.
        reader.Next(devices, out _);
        long start = ThreadBytes.Start();
        while (reader.Next(devices, out _))
        {
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - start);
        // The same DeviceState was filled by 601 frames in turn, so a single key left in it shows
        // that reading replaces the held keys and does not add to them.
        Assert.Equal([Key.Up], devices.keysHeld);
    }

    /// <summary>
    /// Zero or more counts the bytes kept from the start, and a negative number the bytes dropped
    /// from the end: of 1000 bytes, 400 keeps 400 and -33 keeps 967. Since the file ends in a
    /// 32-byte SHA-256 hash, -33 removes the hash and one byte before it, while -1 only shortens
    /// the hash.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(60)]
    [InlineData(400)]
    [InlineData(-33)]
    [InlineData(-1)]
    public void A_recording_cut_short_anywhere_is_refused(int keep)
    {
        byte[] whole = Recording();
        byte[] cut = whole[..(keep >= 0 ? keep : whole.Length + keep)];
        Assert.Matches("(cut short|not a Runemaze recording)", Problem(cut));
    }

    [Fact]
    public void Any_byte_changed_is_refused_and_nothing_escapes()
    {
        byte[] whole = Recording(30);
        var random = new Random(3);
        for (int at = 0; at < whole.Length; at++)
        {
            byte[] damaged = (byte[])whole.Clone();
            // Next leaves out its upper bound, so the mask is 1 to 255. A mask of 0 would leave
            // the byte as it was, and the recording would rightly be accepted.
            damaged[at] ^= (byte)random.Next(1, 256);
            Assert.NotNull(Problem(damaged));
        }
    }

    // Bytes cut out, put in or overwritten in runs, as a broken disk or a hand edit would: every
    // case is refused in one line and none throws.
    [Fact]
    public void Cut_spliced_and_overwritten_recordings_are_refused()
    {
        byte[] whole = Recording(60);
        var random = new Random(11);
        for (int n = 0; n < 500; n++)
        {
            var bytes = new List<byte>(whole);
            int at = random.Next(bytes.Count);
            int length = random.Next(1, 40);
            // The 500 rounds take turns: n = 0, 3, 6 cut bytes out, n = 1, 4, 7 put bytes in, and
            // the rest overwrite a run. Each run is 1 to 39 bytes long.
            switch (n % 3)
            {
                case 0:
                    // Near the end fewer than length bytes may be left, and RemoveRange would
                    // throw if asked for more.
                    bytes.RemoveRange(at, Math.Min(length, bytes.Count - at));
                    break;
                case 1:
                    bytes.InsertRange(at, Enumerable.Range(0, length).Select(_ => (byte)random.Next(256)));
                    break;
                default:
                    for (int i = at; i < Math.Min(at + length, bytes.Count); i++)
                        bytes[i] = (byte)random.Next(256);
                    break;
            }
            // Overwriting can happen to put the same values back, most easily in a run of one
            // byte. That leaves a whole recording, which must not be expected to fail; cutting and
            // inserting change the length and cannot end up here.
            if (!bytes.SequenceEqual(whole))
                Assert.NotNull(Problem([.. bytes]));
        }
    }

    [Fact]
    public void A_recording_stops_at_its_size_limit_still_playable_and_a_larger_file_is_refused_unread()
    {
        using var folder = new TempFolder();
        string path = folder.File("run.rec");
        var lines = new MemoryLogSink();
        var header = new RecordingHeader(Version, 1, false, false, false, null, 0, null, [], null);
        var devices = new DeviceState();
        using (RecordingWriter writer = RecordingWriter.Create(path, header, new Log(lines), maxBytes: 4096))
        {
            for (int i = 0; i < 1000; i++)
                writer.WriteFrame(1f / 60f, new ScreenInfo(), RecordingFormat.HostActions.None, devices);
        }
        // The upper bound is the limit itself, with the file's ending included; the lower one
        // shows that the writer stopped close to it and not long before.
        Assert.InRange(new FileInfo(path).Length, 4000, 4096);
        // Many frames come after the limit is reached, yet the log gets one line about it and not
        // one per dropped frame.
        Assert.Single(lines.Lines, l => l.Contains("the most a recording may hold; the rest of this run is not recorded", StringComparison.Ordinal));
        using (RecordingReader? played = RecordingReader.Open(path, Version, out string? problem))
        {
            Assert.Null(problem);
            // Fewer than the 1000 frames written proves that some were dropped, and at least 200
            // that a useful part was kept.
            Assert.InRange(played!.FrameCount, 200, 999);
        }

        string huge = folder.File("huge.rec");
        // Sets the length without writing any content. The file does not start like a recording,
        // so getting the message about size shows that the size is checked first.
        using (var file = new FileStream(huge, FileMode.Create))
            file.SetLength(RecordingFormat.MaxFileBytes + 1);
        Assert.Null(RecordingReader.Open(huge, Version, out string? refused));
        Assert.Contains("more than a recording may be", refused);
    }

    /// <summary>
    /// Latin-1 turns each character into one byte, so the escapes after the magic line become the
    /// format number, low byte first: 6 is newer than the reader knows and 0 is older than any
    /// format.
    /// </summary>
    [Theory]
    [InlineData("", "not a Runemaze recording")]
    [InlineData("RUNEMAZE RECORDING\n\u0006\u0000", "another format")]
    [InlineData("RUNEMAZE RECORDING\n\u0000\u0000", "another format")]
    [InlineData("hello, world", "not a Runemaze recording")]
    public void What_is_not_a_recording_of_this_format_is_refused(string text, string expected) =>
        Assert.Contains(expected, Problem(System.Text.Encoding.Latin1.GetBytes(text)));

    // Recordings of older formats lack what came after them and still play: format 3 ends its header
    // with the content's digest (format 4 adds the practised level and the records file after it),
    // format 2 with the controls file, format 1 before it.
    [Theory]
    [InlineData(3, 4 + 4, "0123456789abcdef")]
    [InlineData(2, 4 + 4 + 2 + 16, null)]
    [InlineData(1, 4 + 4 + 4 + 2 + 16, null)]
    public void A_recording_of_an_older_format_still_plays(int format, int headerTail, string? digest)
    {
        byte[] current = Recording(frames: 120);
        byte[] headerOnly = Recording(frames: 0);
        // A recording without frames is just header and trailer, so its length less the trailer is
        // where the header ends. Were that byte 200, format 2 with its tail of 4 + 4 + 2 + 16 = 26
        // would cut at 174 and leave out bytes 174 to 199. The frames after them are kept, and the
        // old hash is dropped.
        int cut = headerOnly.Length - RecordingFormat.TrailerBytes - headerTail;
        byte[] body = [.. current.AsSpan(0, cut), .. current.AsSpan(cut + headerTail, current.Length - RecordingFormat.HashBytes - cut - headerTail)];
        body[RecordingFormat.Magic.Length] = (byte)format;
        using var folder = new TempFolder();
        string path = folder.File("old.rec");
        // The hash covers everything before it, so it is made anew for the changed body; with the
        // old one the file would be refused as damaged.
        File.WriteAllBytes(path, [.. body, .. System.Security.Cryptography.SHA256.HashData(body)]);

        using RecordingReader? reader = RecordingReader.Open(path, Version, out string? problem);

        Assert.Null(problem);
        Assert.Equal((120, digest, 9, null), (reader!.FrameCount, reader.Header.ContentDigest, reader.Header.Seed, reader.Header.Practice));
        Assert.Null(reader.Header.Records);
        // The counter-check: the unchanged file still gives its digest, so a null above comes from
        // the older format.
        Assert.Equal("0123456789abcdef", RecordingReader.Open(Write(folder, current), Version, out _)!.Header.ContentDigest);
    }

    private static string Write(TempFolder folder, byte[] bytes)
    {
        string path = folder.File("current.rec");
        File.WriteAllBytes(path, bytes);
        return path;
    }

    [Fact]
    public void A_recording_by_another_release_is_refused_naming_both() =>
        Assert.Contains("was recorded by Runemaze 1.2.3+test; this is 1.2.4", Problem(Recording(), "1.2.4"));

    [Fact]
    public void A_recording_by_another_build_of_the_same_release_is_read() =>
        Assert.Null(Problem(Recording(), "1.2.3+other"));

    [Fact]
    public void The_game_refuses_a_damaged_recording_in_one_line_and_exit_code_2()
    {
        using var folder = new TempFolder();
        string path = folder.File("run.rec");
        // The game's own version is used so that the version check passes and the cut is what gets
        // reported. Byte 208 falls after the second frame and before the end of the third; a
        // change to the header, the frame layout or the version's length can move that, and the
        // number and the message below must then agree again.
        File.WriteAllBytes(path, Recording(version: CrashReport.Version)[..208]);
        Executable.Result result = Executable.Run(["--headless", "--replay", path, "--data-dir", folder.File("data")]);
        Assert.Equal(2, result.ExitCode);
        Assert.Equal($"runemaze: cannot replay: {path} is cut short after 2 frames (the run that made it did not end cleanly)", result.Error.Trim());
        // Nothing on standard output means no summary was printed, as play did not start.
        Assert.Equal("", result.Output);
    }
}
