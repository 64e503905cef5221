/*
 * Checks the WAV reader against files built in memory by WaveWriter, some of them then patched at
 * fixed byte offsets to imitate unusual or unsupported input. The offsets rely on the plain
 * 44-byte header: 12 bytes of RIFF, 24 of format chunk and 8 of data chunk header. A last test
 * reads the sounds and music found beside the test binaries.
 */
using System.Buffers.Binary;
using Runemaze.Platform;

namespace Runemaze.Desktop.Tests;

public sealed class WavReaderTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Pcm16_reads_back_sample_for_sample(int channels)
    {
        // Both extremes of the 16-bit range are included, and six values divide evenly into stereo
        // frames.
        short[] samples = [0, 1000, -1000, short.MaxValue, short.MinValue, 7];
        SoundClip clip = WavReader.Read(WaveWriter.Pcm16(samples, 44100, channels), "sounds/x.wav");
        Assert.Equal(samples, clip.Samples);
        Assert.Equal((44100, channels, "sounds/x.wav"), (clip.SampleRate, clip.Channels, clip.Name));
    }

    [Fact]
    public void Chunks_before_the_data_are_skipped_and_odd_ones_padded()
    {
        byte[] plain = WaveWriter.Pcm16([5, 6, 7], 8000, 1);
        // A 3-byte "LIST" chunk (plus its pad byte) between the format and the data.
        byte[] extra = [.. "LIST"u8, 3, 0, 0, 0, 1, 2, 3, 0];
        // Byte 36 is where the data chunk starts. The insert is 12 bytes: 8 of header, 3 of
        // content and 1 of padding, which the declared size of 3 leaves out.
        byte[] file = [.. plain[..36], .. extra, .. plain[36..]];
        Assert.Equal([5, 6, 7], WavReader.Read(file, "x.wav").Samples);
    }

    [Fact]
    public void A_file_whose_writer_did_not_finish_its_sizes_still_reads()
    {
        byte[] file = WaveWriter.Pcm16([1, 2, 3, 4], 8000, 1);
        // Offset 40 holds the data chunk's size. It now claims far more than the 8 bytes present,
        // so the reader has to stop at the end of the file.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(40), int.MaxValue);
        Assert.Equal([1, 2, 3, 4], WavReader.Read(file, "x.wav").Samples);
    }

    [Theory]
    [InlineData(8, 1, "8-bit")]
    [InlineData(16, 3, "3 channels")]
    public void Formats_the_game_does_not_play_are_named(int bits, int channels, string expected)
    {
        byte[] file = WaveWriter.Pcm16([1, 2, 3, 4, 5, 6], 8000, 1);
        // Offset 22 is the channel count and offset 34 the bits per sample; each case makes just
        // one of them unsupported.
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(34), (short)bits);
        var error = Assert.Throws<InvalidDataException>(() => WavReader.Read(file, "sounds/bad.wav"));
        Assert.Contains("sounds/bad.wav", error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Not_a_wave_file_says_so()
    {
        var error = Assert.Throws<InvalidDataException>(() => WavReader.Read("not a sound at all"u8, "sounds/x.wav"));
        Assert.Equal("sounds/x.wav is not a RIFF/WAVE file", error.Message);
    }

    [Fact]
    public void Every_shipped_sound_and_tune_loads()
    {
        string content = Path.Combine(AppContext.BaseDirectory, "content");
        string[] files = [.. Directory.GetFiles(Path.Combine(content, "sounds"), "*.wav"), .. Directory.GetFiles(Path.Combine(content, "music"), "*.wav")];
        // Without this, an empty list would let the next check pass with nothing read.
        Assert.NotEmpty(files);
        Assert.All(files, f => Assert.True(WavReader.Read(File.ReadAllBytes(f), f).Length > 0, f));
    }
}
