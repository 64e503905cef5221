/*
 * Builds WAV audio in memory for tests. Sine makes the samples, and Pcm16 puts them behind a
 * 44-byte header, all numbers little-endian. Nothing is written to disk here; the caller gets the
 * bytes.
 */
using System.Buffers.Binary;

namespace Runemaze.Desktop.Tests;

internal static class WaveWriter
{
    /// <summary>A 16-bit PCM WAV file of the given samples.</summary>
    public static byte[] Pcm16(short[] samples, int sampleRate, int channels)
    {
        int dataBytes = samples.Length * 2;
        var file = new byte[44 + dataBytes];
        Span<byte> s = file;
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own first eight bytes, so it is 44 - 8 = 36 plus the sample
        // data.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        // Bytes per second: 44100 Hz in stereo gives 44100 * 2 * 2 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + 2 * i)..], samples[i]);
        return file;
    }

    /// <summary>
    /// The count is cut to a whole number, and amplitude is a share of full scale, so it must stay
    /// within 0 to 1 to fit a short.
    /// </summary>
    public static short[] Sine(double seconds, int sampleRate, double frequency, double amplitude)
    {
        var samples = new short[(int)(seconds * sampleRate)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (short)(amplitude * short.MaxValue * Math.Sin(2 * Math.PI * frequency * i / sampleRate));
        return samples;
    }
}
