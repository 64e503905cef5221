using System.Runtime.InteropServices;

namespace Runemaze.Desktop;

/// <summary>
/// Opens a native library the way MonoGame does, the copy shipped beside the game first and the
/// system's after, so a call made here reaches the same library MonoGame is using.
/// </summary>
internal static class ShippedNativeLibrary
{
    public static bool TryLoad(string file, out IntPtr library)
    {
        string os = OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux";
        string runtimes = Path.Combine(AppContext.BaseDirectory, "runtimes");
        string[] candidates =
        [
            Path.Combine(runtimes, $"{os}-{RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant()}", "native", file),
            Path.Combine(runtimes, os, "native", file),
            file,
        ];
        foreach (string candidate in candidates)
        {
            if (NativeLibrary.TryLoad(candidate, out library))
                return true;
        }
        library = IntPtr.Zero;
        return false;
    }
}
