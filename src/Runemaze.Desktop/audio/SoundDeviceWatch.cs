using System.Runtime.InteropServices;

namespace Runemaze.Desktop;

/// <summary>
/// Asks the sound library whether the device it plays on is still there (a headset pulled out, a
/// sound server gone). The library keeps running without one and says nothing, so the game asks.
/// Where the library cannot be asked, the device counts as present.
/// </summary>
internal sealed class SoundDeviceWatch
{
    private const int ConnectedQuery = 0x313;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    [return: MarshalAs(UnmanagedType.U1)]
    private delegate bool ExtensionPresent(IntPtr device, [MarshalAs(UnmanagedType.LPStr)] string name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GetIntegers(IntPtr device, int query, int size, out int value);

    private readonly IntPtr _device;
    private readonly GetIntegers? _getIntegers;

    private SoundDeviceWatch(IntPtr device, GetIntegers? getIntegers)
    {
        _device = device;
        _getIntegers = getIntegers;
    }

    /// <summary>Watches the device of the sound library's current context (open it first).</summary>
    public static SoundDeviceWatch Open()
    {
        try
        {
            if (!CurrentSoundDevice.TryFind(out IntPtr library, out IntPtr device))
                return new SoundDeviceWatch(device, null);
            var present = CurrentSoundDevice.Export<ExtensionPresent>(library, "alcIsExtensionPresent");
            var integers = CurrentSoundDevice.Export<GetIntegers>(library, "alcGetIntegerv");
            return new SoundDeviceWatch(device, present(device, "ALC_EXT_disconnect") ? integers : null);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException or BadImageFormatException)
        {
            return new SoundDeviceWatch(IntPtr.Zero, null);
        }
    }

    /// <summary>True once the device has gone away; it does not come back to this run.</summary>
    public bool Lost
    {
        get
        {
            if (_getIntegers is null)
                return false;
            _getIntegers(_device, ConnectedQuery, 1, out int connected);
            return connected == 0;
        }
    }
}
