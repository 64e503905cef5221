/*
 * Tests the wave reader on files built in memory. Wave writes a header and samples, and its
 * parameters can add an unknown chunk, claim a wrong data size or name an unsupported format. The
 * tests then check either the decoded clip or the InvalidDataException.
 */
using System.Buffers.Binary;
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

public sealed class WavReaderTests
{
    private static byte[] Wave(ushort format, ushort channels, int rate, ushort bits, short[] samples, bool extraChunk = false, int? declaredDataSize = null)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // Placeholder for the RIFF size, patched below once the length is known.
        w.Write(0);
        w.Write("WAVE"u8);
        if (extraChunk)
        {
            w.Write("LIST"u8);
            // The chunk declares 3 bytes but 4 follow, since RIFF pads odd chunks to an even
            // length. A reader that ignored the padding would look for "fmt " one byte early.
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 });
        }
        w.Write("fmt "u8);
        w.Write(16);
        w.Write(format);
        w.Write(channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write(bits);
        w.Write("data"u8);
        w.Write(declaredDataSize ?? samples.Length * 2);
        foreach (short s in samples)
            w.Write(s);
        w.Flush();
        byte[] bytes = stream.ToArray();
        // The RIFF size leaves out the first 8 bytes, which are the tag and the size field itself.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    [Fact]
    public void Reads_samples_rate_and_length_past_unknown_padded_chunks()
    {
        SoundClip clip = WavReader.Read(Wave(1, 1, 22050, 16, [0, 1000, -1000, short.MaxValue], extraChunk: true), "sounds/x.wav");

        Assert.Equal([0, 1000, -1000, short.MaxValue], clip.Samples);
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(4 / 22050d, clip.Length, 12);
        Assert.Equal("sounds/x.wav", clip.Name);
    }

    [Fact]
    public void A_truncated_data_chunk_keeps_the_whole_frames_that_are_there()
    {
        // A stereo frame takes two samples, so of the three present the last is half a frame and
        // is dropped.
        SoundClip clip = WavReader.Read(Wave(1, 2, 8000, 16, [1, 2, 3], declaredDataSize: 4000), "cut.wav");

        Assert.Equal([1, 2], clip.Samples);
        Assert.Equal(2, clip.Channels);
    }

    /// <summary>
    /// Each row differs from 16-bit mono PCM in one field, so the message must name that very
    /// fault.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 16, "is not PCM")]
    [InlineData(1, 1, 8, "8-bit")]
    [InlineData(1, 6, 16, "6 channels")]
    public void Refuses_formats_the_game_does_not_play(int format, int channels, int bits, string fault)
    {
        var e = Assert.Throws<InvalidDataException>(() => WavReader.Read(Wave((ushort)format, (ushort)channels, 22050, (ushort)bits, [0]), "bad.wav"));
        Assert.Contains(fault, e.Message, StringComparison.Ordinal);
        Assert.StartsWith("bad.wav", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Refuses_what_is_no_wave_file()
    {
        Assert.Throws<InvalidDataException>(() => WavReader.Read("not a sound at all"u8, "text.wav"));
    }
}
