using System.Buffers.Binary;

namespace Runemaze.Platform;

/// <summary>
/// Reads RIFF/WAVE files of 16-bit PCM, mono or stereo, into clips. Plain C#, so the game has its
/// clips (and their lengths, which time the footsteps) with or without a sound device.
/// </summary>
public static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;

    public static SoundClip Read(ReadOnlySpan<byte> file, string name)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw Bad(name, "is not a RIFF/WAVE file");

        int channels = 0, sampleRate = 0;
        bool haveFormat = false;
        int offset = 12;
        while (offset + 8 <= file.Length)
        {
            ReadOnlySpan<byte> id = file.Slice(offset, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(offset + 4, 4));
            int body = offset + 8;
            // A writer that never finished its file leaves the size too large: read what is there.
            int available = (int)Math.Min(size, (uint)(file.Length - body));
            if (id.SequenceEqual("fmt "u8))
            {
                (channels, sampleRate) = ReadFormat(file.Slice(body, available), name);
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat)
                    throw Bad(name, "has its data before its format chunk");
                return new SoundClip(name, ReadSamples(file.Slice(body, available), channels), sampleRate, channels);
            }
            // Chunks are padded to an even length.
            long next = (long)body + size + (size & 1);
            if (next > file.Length)
                break;
            offset = (int)next;
        }
        throw Bad(name, haveFormat ? "has no data chunk" : "has no format chunk");
    }

    /// <summary>Reads a file from disk; the clip is named <paramref name="name"/> (its path under content/).</summary>
    public static SoundClip ReadFile(string path, string name) => Read(File.ReadAllBytes(path), name);

    private static (int Channels, int SampleRate) ReadFormat(ReadOnlySpan<byte> fmt, string name)
    {
        if (fmt.Length < 16)
            throw Bad(name, "has a format chunk shorter than 16 bytes");
        ushort format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        int sampleRate = (int)BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        if (format == FormatExtensible && fmt.Length >= 26)
            format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
        if (format != FormatPcm)
            throw Bad(name, $"is not PCM (format {format})");
        if (bits != 16)
            throw Bad(name, $"has {bits}-bit samples; the game plays 16-bit PCM");
        if (channels is not (1 or 2))
            throw Bad(name, $"has {channels} channels; the game plays mono or stereo");
        if (sampleRate <= 0)
            throw Bad(name, "has a sample rate of 0");
        return (channels, sampleRate);
    }

    private static short[] ReadSamples(ReadOnlySpan<byte> data, int channels)
    {
        int frameBytes = 2 * channels;
        int usable = data.Length - data.Length % frameBytes;
        var samples = new short[usable / 2];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(2 * i)..]);
        return samples;
    }

    private static InvalidDataException Bad(string name, string problem) => new($"{name} {problem}");
}
