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
}
