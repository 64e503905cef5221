using System.Runtime.InteropServices;

namespace Runemaze.Desktop;

/// <summary>
/// The sound library MonoGame plays through and the device of its current context, for asking the
/// library what MonoGame does not tell (open the device first, by playing or making a sound).
/// </summary>
internal static class CurrentSoundDevice
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr CurrentContext();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr DeviceOfContext(IntPtr context);

    /// <summary>False where the library cannot be loaded or has no current device.</summary>
    public static bool TryFind(out IntPtr library, out IntPtr device)
    {
        device = IntPtr.Zero;
        string file = OperatingSystem.IsWindows() ? "openal.dll" : OperatingSystem.IsMacOS() ? "libopenal.dylib" : "libopenal.so";
        if (!ShippedNativeLibrary.TryLoad(file, out library))
            return false;
        IntPtr context = Export<CurrentContext>(library, "alcGetCurrentContext")();
        if (context != IntPtr.Zero)
            device = Export<DeviceOfContext>(library, "alcGetContextsDevice")(context);
        return device != IntPtr.Zero;
    }

    public static T Export<T>(IntPtr library, string name)
        where T : Delegate => Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(library, name));
}
