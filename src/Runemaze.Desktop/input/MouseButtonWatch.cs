using System.Runtime.InteropServices;

namespace Runemaze.Desktop;

/// <summary>
/// Hears every press and release of the left mouse button from the window system (SDL, which the
/// MonoGame window runs on) as it happens, between frames, and hands each to a <see cref="PressQueue"/>;
/// every move of the mouse goes to a <see cref="DragPosition"/>.
/// </summary>
internal static class MouseButtonWatch
{
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;
    // Presses SDL makes up from touches; the touches themselves are read as touches.
    private const uint TouchMouseId = uint.MaxValue;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventWatch(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void AddEventWatch(IntPtr watch, IntPtr userData);

    // Held for the life of the process: SDL keeps calling the watch.
    private static EventWatch? _watch;
    private static PressQueue? _queue;
    private static DragPosition? _motion;

    /// <summary>Starts the watch once SDL is up; false when SDL cannot be found, and the mouse is only polled.</summary>
    public static bool Start(PressQueue queue, DragPosition motion)
    {
        if (_watch is not null)
            return false;
        if (!NativeLibrary.TryLoad(LibraryName, out IntPtr sdl) || !NativeLibrary.TryGetExport(sdl, "SDL_AddEventWatch", out IntPtr add))
            return false;
        _queue = queue;
        _motion = motion;
        _watch = OnEvent;
        Marshal.GetDelegateForFunctionPointer<AddEventWatch>(add)(Marshal.GetFunctionPointerForDelegate(_watch), IntPtr.Zero);
        return true;
    }

    private static string LibraryName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    // SDL_MouseButtonEvent: type, timestamp, windowID and which (32 bits each), then button (8 bits).
    // SDL_MouseMotionEvent: the same four, the button state (32 bits), then x and y (32 bits each).
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        uint type = (uint)Marshal.ReadInt32(sdlEvent);
        if (type == MouseMotion && (uint)Marshal.ReadInt32(sdlEvent, 12) != TouchMouseId)
            _motion?.Moved(Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24));
        else if (type is MouseButtonDown or MouseButtonUp
            && (uint)Marshal.ReadInt32(sdlEvent, 12) != TouchMouseId
            && Marshal.ReadByte(sdlEvent, 16) == LeftButton)
        {
            _queue?.Add(type == MouseButtonDown);
        }
        return 1;
    }
}
