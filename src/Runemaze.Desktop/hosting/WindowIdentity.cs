using System.Runtime.InteropServices;

namespace Runemaze.Desktop;

/// <summary>
/// Names the window "runemaze" to the desktop, however the game was started: the window library
/// would otherwise take the name of the running executable, "dotnet" when the game runs from a build.
/// Desktops match this name to the installed entry and its icon. A name the player set is kept.
/// </summary>
internal static class WindowIdentity
{
    public const string ClassName = "runemaze";

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetEnv([MarshalAs(UnmanagedType.LPStr)] string name, [MarshalAs(UnmanagedType.LPStr)] string value, int overwrite);

    public static void Apply()
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()))
            return;
        // The library reads these from the process's own environment when it starts, which .NET's
        // Environment.SetEnvironmentVariable does not reach on Linux: they are set through the library.
        if (ShippedNativeLibrary.TryLoad("libSDL2-2.0.so.0", out IntPtr sdl) && NativeLibrary.TryGetExport(sdl, "SDL_setenv", out IntPtr setenv))
        {
            var set = Marshal.GetDelegateForFunctionPointer<SetEnv>(setenv);
            set("SDL_VIDEO_X11_WMCLASS", ClassName, 0);
            set("SDL_VIDEO_WAYLAND_WMCLASS", ClassName, 0);
        }
    }
}
