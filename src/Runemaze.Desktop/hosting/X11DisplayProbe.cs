using System.Runtime.InteropServices;

namespace Runemaze.Desktop;

/// <summary>
/// Whether the X server DISPLAY names answers: a display left over from a closed session, or an
/// ssh login without forwarding, names one that is not there. A server that is there but busy (a
/// virtual screen taking many windows at once) may turn one connection away, so it is asked a few
/// times before the game gives up on it.
/// </summary>
internal static class X11DisplayProbe
{
    private const int Attempts = 5;
    private static readonly TimeSpan BetweenAttempts = TimeSpan.FromMilliseconds(200);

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
        OpenDisplay connect = Marshal.GetDelegateForFunctionPointer<OpenDisplay>(open);
        for (int attempt = 1; attempt <= Attempts; attempt++)
        {
            IntPtr connection = connect(display);
            if (connection != IntPtr.Zero)
            {
                Marshal.GetDelegateForFunctionPointer<CloseDisplay>(close)(connection);
                return true;
            }
            if (attempt < Attempts)
                Thread.Sleep(BetweenAttempts);
        }
        return false;
    }
}
