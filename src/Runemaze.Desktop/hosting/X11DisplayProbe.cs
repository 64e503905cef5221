using System.Runtime.InteropServices;

namespace Runemaze.Desktop;

/// <summary>
/// Whether the X server DISPLAY names answers: a display left over from a closed session, or an
/// ssh login without forwarding, names one that is not there.
/// </summary>
internal static class X11DisplayProbe
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr OpenDisplay([MarshalAs(UnmanagedType.LPStr)] string? name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int CloseDisplay(IntPtr display);

    /// <summary>False only when the X library is there and cannot connect; without the library the window library decides.</summary>
    public static bool Answers(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out IntPtr open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out IntPtr close))
            return true;
        IntPtr connection = Marshal.GetDelegateForFunctionPointer<OpenDisplay>(open)(display);
        if (connection == IntPtr.Zero)
            return false;
        Marshal.GetDelegateForFunctionPointer<CloseDisplay>(close)(connection);
        return true;
    }
}
