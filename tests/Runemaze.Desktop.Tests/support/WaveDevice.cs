namespace Runemaze.Desktop.Tests;

/// <summary>A sound device for the game under test: OpenAL Soft's wave writer, writing 16-bit samples to a file.</summary>
internal static class WaveDevice
{
    /// <summary>Writes the configuration into <paramref name="folder"/> and gives its path, for ALSOFT_CONF.</summary>
    public static string Conf(TempFolder folder, string output)
    {
        string conf = folder.File("alsoft.conf");
        File.WriteAllText(conf, $"[general]\ndrivers=wave\nsample-type=int16\n[wave]\nfile={output}\n");
        return conf;
    }

    /// <summary>
    /// The same at the game's own rate in one channel and with OpenAL Soft's limiter off, so that the
    /// file holds each clip sample for sample at its volume, and a mix too loud shows as clipped.
    /// </summary>
    public static string MeasuringConf(TempFolder folder, string output)
    {
        string conf = folder.File("alsoft.conf");
        File.WriteAllText(conf, $"[general]\ndrivers=wave\nsample-type=int16\nfrequency=22050\nchannels=mono\noutput-limiter=false\n[wave]\nfile={output}\n");
        return conf;
    }
}
