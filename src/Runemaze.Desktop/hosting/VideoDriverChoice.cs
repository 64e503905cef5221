using System.Runtime.InteropServices;

namespace Runemaze.Desktop;

/// <summary>
/// Keeps the window library to real window systems. When the X or Wayland display named cannot be
/// reached, it would otherwise fall back to drawing off screen, and the game would run with no
/// window a player could see. A driver the player names in SDL_VIDEODRIVER is left alone.
/// </summary>
internal static class VideoDriverChoice
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetHint([MarshalAs(UnmanagedType.LPStr)] string name, [MarshalAs(UnmanagedType.LPStr)] string value);

    public static void OnlyRealWindows(Func<string, string?> environment)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) || !string.IsNullOrEmpty(environment("SDL_VIDEODRIVER")))
            return;
        if (ShippedNativeLibrary.TryLoad("libSDL2-2.0.so.0", out IntPtr sdl) && NativeLibrary.TryGetExport(sdl, "SDL_SetHint", out IntPtr setHint))
            Marshal.GetDelegateForFunctionPointer<SetHint>(setHint)("SDL_VIDEODRIVER", string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) ? "x11" : "x11,wayland");
    }
}
