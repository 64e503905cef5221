using System.Diagnostics;

namespace Runemaze.Desktop.Tests;

/// <summary>The editor's own renderer (tmxrasterizer), drawing a map file into a PNG as the editor shows it.</summary>
internal static class TiledRasterizer
{
    public static void Rasterize(string map, string output)
    {
        var start = new ProcessStartInfo("tmxrasterizer") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(map);
        start.ArgumentList.Add(output);
        start.Environment["QT_QPA_PLATFORM"] = "offscreen";
        using Process process = Process.Start(start)!;
        string errors = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(60_000) && process.ExitCode == 0 && File.Exists(output), $"tmxrasterizer failed: {errors}");
    }
}
