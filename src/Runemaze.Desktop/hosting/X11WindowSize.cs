using System.Runtime.InteropServices;

namespace Runemaze.Desktop;

/// <summary>
/// The size an X server really gave a window. SDL reports the size it asked for; with no window
/// manager a fullscreen request is never carried out, and only the X server knows the window kept
/// its old size.
/// </summary>
internal sealed class X11WindowSize : IDisposable
{
    private const int SysWmX11 = 2;
    private const int InfoBytes = 256;
    private const int AttributesBytes = 256;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GetVersion(IntPtr version);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetWindowWmInfo(IntPtr window, IntPtr info);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetWindowAttributes(IntPtr display, IntPtr window, IntPtr attributes);

    private readonly GetWindowAttributes _getAttributes;
    private readonly IntPtr _display;
    private readonly IntPtr _window;
    private readonly IntPtr _attributes = Marshal.AllocHGlobal(AttributesBytes);

    private X11WindowSize(GetWindowAttributes getAttributes, IntPtr display, IntPtr window)
    {
        _getAttributes = getAttributes;
        _display = display;
        _window = window;
    }

    /// <summary>The X window behind an SDL window; null off X11 (Wayland, Windows, macOS) or when a library is missing.</summary>
    public static X11WindowSize? For(IntPtr sdlWindow)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        if (!NativeLibrary.TryLoad("libSDL2-2.0.so.0", out IntPtr sdl)
            || !NativeLibrary.TryGetExport(sdl, "SDL_GetVersion", out IntPtr getVersion)
            || !NativeLibrary.TryGetExport(sdl, "SDL_GetWindowWMInfo", out IntPtr getInfo)
            || !NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11)
            || !NativeLibrary.TryGetExport(x11, "XGetWindowAttributes", out IntPtr getAttributes))
            return null;
        IntPtr info = Marshal.AllocHGlobal(InfoBytes);
        try
        {
            Marshal.Copy(new byte[InfoBytes], 0, info, InfoBytes);
            Marshal.GetDelegateForFunctionPointer<GetVersion>(getVersion)(info);
            // SDL_SysWMinfo: the version (3 bytes), the window system (an int at 4), then for X11 the
            // display pointer and the window id (8 and 16 on 64-bit).
            if (Marshal.GetDelegateForFunctionPointer<GetWindowWmInfo>(getInfo)(sdlWindow, info) == 0 || Marshal.ReadInt32(info, 4) != SysWmX11)
                return null;
            return new X11WindowSize(Marshal.GetDelegateForFunctionPointer<GetWindowAttributes>(getAttributes), Marshal.ReadIntPtr(info, 8), Marshal.ReadIntPtr(info, 8 + IntPtr.Size));
        }
        finally
        {
            Marshal.FreeHGlobal(info);
        }
    }

    /// <summary>Asks the X server (one round trip); XWindowAttributes starts with x, y, width, height.</summary>
    public bool TryGet(out int width, out int height)
    {
        width = height = 0;
        if (_getAttributes(_display, _window, _attributes) == 0)
            return false;
        width = Marshal.ReadInt32(_attributes, 8);
        height = Marshal.ReadInt32(_attributes, 12);
        return width > 0 && height > 0;
    }

    public void Dispose() => Marshal.FreeHGlobal(_attributes);
}
